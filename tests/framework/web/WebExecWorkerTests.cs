/*
 * Runs WebExecWorker's text requests, uploads and downloads against a LoopbackServer and checks
 * both what was sent and what came back. The requests run on worker threads, one for each id, but
 * their completions wait until UpdateDone is called on the main thread. Deliver does that once a
 * frame until enough answers have reached Done, which gathers them in results; one test leaves it
 * to the App object instead. The workers hang off a static Instance, so Dispose shuts them down
 * after each test.
 */
using System.IO;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading;

namespace FrameWork.Tests;

public sealed class WebExecWorkerTests : IDisposable
{
    /// <summary>
    /// Generous, so that only the test that sets a shorter limit is meant to run into it.
    /// </summary>
    private const int TimeOutMs = 5_000;

    private readonly HeadlessHost host = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly List<(bool ok, string? msg)> results = [];

    public void Dispose()
    {
        // Instance is reached statically and would carry its threads and waiting completions into
        // the next test.
        WebExecWorker.Instance.ShutDown();
        host.Dispose();
    }

    [Fact]
    public void Text_requests_send_their_query_and_body_and_complete_on_the_main_thread_in_order()
    {
        // The "/latin" reply claims iso-8859-1 while its bytes are UTF-8. The same "ünï" is
        // expected from it as from the others, so the charset in the header must not steer the
        // decoding.
        using var server = new LoopbackServer(request => request.Target == "/empty"
            ? LoopbackServer.Response(204, "", "No Content")
            : LoopbackServer.Response(200, $"{request.Method} {request.Target} {request.Text} ünï", contentType: request.Target == "/latin"
                ? "text/plain; charset=iso-8859-1"
                : null));
        WebExecWorker web = WebExecWorker.Instance;

        web.WebRequestGet(server.Url + "/get", Done);
        web.OpenRequest(0, server.Url + "/q", "GET", "a=1&b=2", "", "", TimeOutMs, Done);
        // The method is left empty here; with a body to send, a POST is expected.
        web.OpenRequest(0, server.Url + "/post", "", "", "hello", "text/plain", TimeOutMs, Done);
        // The body given with PUT is expected to be left out, and its content type with it.
        web.OpenRequest(0, server.Url + "/put", "PUT", "", "dropped", "text/plain", TimeOutMs, Done);
        web.OpenRequest(0, server.Url + "/empty", "", "", "", "", TimeOutMs, Done);
        web.OpenRequest(0, server.Url + "/latin", "POST", "", "{}", "json", TimeOutMs, Done);
        Deliver(count: 6);

        // Each answer echoes method, target and body, so two spaces in a row show that the request
        // carried no body. The 204 reply counts as a failure even though the exchange itself
        // worked.
        Assert.Equal(
            [(true, "GET /get  ünï"), (true, "GET /q?a=1&b=2  ünï"), (true, "POST /post hello ünï"), (true, "PUT /put  ünï"),
                (false, "response code:NoContent"), (true, "POST /latin {} ünï")],
            results);
        // The indexes below follow the order of the calls, because the requests reach the server
        // one after another.
        LoopbackServer.Request[] seen = [.. server.Requests];
        Assert.Equal("text/plain", seen[2].Headers["Content-Type"]);
        Assert.False(seen[3].Headers.ContainsKey("Content-Type"));
        Assert.Equal("0", seen[4].Headers["Content-Length"]);
        Assert.Equal("json", seen[5].Headers["Content-Type"]);
    }

    [Fact]
    public void A_content_type_of_more_than_one_line_sends_nothing()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "taken"));

        string file = Path.Combine(host.WritableFolder, "log.txt");
        File.WriteAllText(file, "line");

        // Sent as it stands, this value would add a header line of its own to the request. The
        // upload below tries the same with bare line feeds.
        WebExecWorker.Instance.OpenRequest(0, server.Url, "", "", "{}", "text/plain\r\nX-Extra: 1", TimeOutMs, Done);
        WebExecWorker.Instance.UploadFile(0, server.Url, file, "file", "log", false, false, "text/plain\n\nextra", null, TimeOutMs, Done);
        Deliver(count: 2);

        // The refusal still completes each call once, with a null message; the reason goes to the
        // error log only.
        Assert.Equal([(false, null), (false, null)], results);
        Assert.Empty(server.Requests);
        List<string> errors = host.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("contentType must be one line", error));
    }

    [Fact]
    public void The_application_object_delivers_completions_each_frame_and_stops_the_workers_at_quit()
    {
        using var server = new LoopbackServer(request => LoopbackServer.Response(200, request.Target));
        // Nothing in this test calls UpdateDone before the first answer, so that answer can only
        // come through the App object's frames.
        SceneObject.Create("App").Add<App>();
        WebExecWorker web = WebExecWorker.Instance;

        web.WebRequestGet(server.Url + "/first", Done);
        host.RunUntil(() => results.Count == 1);
        web.WebRequestGet(server.Url + "/second", Done);
        // Flush waits until the worker has carried out the second request without delivering it,
        // so a finished completion is pending when the loop stops.
        Assert.True(web.GetWorker(0).Flush(TimeSpan.FromSeconds(30)));
        MainLoop.Stop();
        // The old workers must have dropped the pending "/second" by now; otherwise this call
        // would deliver it.
        web.UpdateDone();

        Assert.Equal([(true, "/first")], results);
        // The next run of the game has workers of its own, which hold nothing of this one.
        WebExecWorker.Instance.GetWorker(0).Start();
        // Asks the new Instance as well, to show that the completion has not moved over to it.
        WebExecWorker.Instance.UpdateDone();
        Assert.Equal([(true, "/first")], results);
    }

    [Fact]
    public void Each_id_has_its_own_thread_and_each_worker_completes_one_request_a_frame()
    {
        // Declared before the server, so it is disposed after the server has been told to stop.
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(request =>
        {
            // Holds back only the "/slow" reply. The limit of 30 seconds keeps a failed test from
            // leaving this thread blocked for good.
            if (request.Target == "/slow")
                release.Wait(TimeSpan.FromSeconds(30));
            return LoopbackServer.Response(200, request.Target);
        });
        WebExecWorker web = WebExecWorker.Instance;
        web.WebRequestGet(server.Url + "/slow", Done, id: 0);
        web.WebRequestGet(server.Url + "/after-slow", Done, id: 0);
        web.WebRequestGet(server.Url + "/other", Done, id: 1);

        // Only "/other" can finish now: "/after-slow" has the same id as "/slow" and waits behind
        // it on the same thread.
        Deliver(count: 1);
        Assert.Equal([(true, "/other")], results);
        release.Set();
        // Once this returns, both requests of id 0 are done but undelivered, so the two calls
        // below show one completion handed over by each UpdateDone.
        Assert.True(web.GetWorker(0).Flush(TimeSpan.FromSeconds(30)));

        web.UpdateDone();
        Assert.Equal(2, results.Count);
        web.UpdateDone();
        Assert.Equal([(true, "/other"), (true, "/slow"), (true, "/after-slow")], results);
        Assert.Same(web.GetWorker(1), web.GetWorker(1));
    }

    [Fact]
    public void A_download_replaces_the_file_only_with_the_whole_body()
    {
        // The cast wraps at 256, so the payload runs through every byte value again and again,
        // line ends and zeros included, and any treatment as text would show.
        byte[] payload = [.. Enumerable.Range(0, 10_000).Select(i => (byte)i)];
        using var server = new LoopbackServer(_ => LoopbackServer.Response(payload));
        string path = Path.Combine(host.WritableFolder, "got.bin");
        File.WriteAllText(path, "old");

        WebExecWorker.Instance.DownloadFile(0, server.Url + "/file", path, TimeOutMs, Done);
        Deliver(count: 1);

        // A download that succeeds carries no message.
        Assert.Equal([(true, null)], results);
        Assert.Equal(payload, File.ReadAllBytes(path));
        // Nothing else may lie in the folder, so a file used on the way to the final one must be
        // gone.
        Assert.Equal(["got.bin"], Directory.GetFiles(host.WritableFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// An empty path, a path that is itself a folder, and a path whose parent folder does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("folder")]
    [InlineData("no-such-folder/got.bin")]
    public void A_download_that_cannot_be_stored_fails(string savePath)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, "content"));
        Directory.CreateDirectory(Path.Combine(host.WritableFolder, "folder"));
        string path = savePath.Length == 0 ? "" : Path.Combine(host.WritableFolder, savePath);
        Debugger.useLog = true;

        WebExecWorker.Instance.DownloadFile(0, server.Url + "/file", path, TimeOutMs, Done);
        Deliver(count: 1);

        Assert.Equal([(false, null)], results);
        Assert.StartsWith($"DownloadFile {server.Url}/file:err ", Assert.Single(host.TakeErrors()));
        // Searches the subfolders too, so a partial file left inside "folder" would be found.
        Assert.Empty(Directory.GetFiles(host.WritableFolder, "*", SearchOption.AllDirectories));
        // Only the path that is a folder gets as far as a request; the other two fail before
        // anything is sent.
        Assert.Equal(savePath == "folder", !server.Requests.IsEmpty);
    }

    [Fact]
    public void An_upload_sends_its_fields_and_then_the_file_as_one_multipart_body()
    {
        using var server = new LoopbackServer(request => LoopbackServer.Response(200, "stored"));
        string file = Path.Combine(host.WritableFolder, "log.txt");
        File.WriteAllText(file, "line one\nline two");

        // The list holds names and values in turn: "alpha" is sent with "beta", and "quo\"te" with
        // "x".
        WebExecWorker.Instance.UploadFile(0, server.Url + "/up", file, "file", "log", addPre: false, compress: false, "",
            ["alpha", "beta", "quo\"te", "x"], TimeOutMs, Done);
        WebExecWorker.Instance.UploadFile(0, server.Url + "/up", file, "fi\"le", "lo\r\ng", addPre: true, compress: true,
            "application/zip", null, TimeOutMs, Done);
        Deliver(count: 2);

        Assert.Equal([(true, "stored"), (true, "stored")], results);
        LoopbackServer.Request[] seen = [.. server.Requests];
        // The boundary is read from the header, since the exact body expected below is built
        // around it.
        string boundary = seen[0].Headers["Content-Type"].Split("boundary=")[1];
        Assert.Matches("^----------[0-9a-f]+$", boundary);
        // Pins the body byte for byte. Lines end in a bare line feed, the quote in a name becomes
        // %22, an empty content type becomes application/octet-stream, and the closing boundary
        // has two more dashes behind it.
        Assert.Equal(
            $"--{boundary}\nContent-Disposition: form-data; name=\"alpha\"\n\nbeta\n--{boundary}\n"
                + $"Content-Disposition: form-data; name=\"quo%22te\"\n\nx\n--{boundary}\n"
                + "Content-Disposition: form-data; name=\"file\";filename=\"log\"\nContent-Type: application/octet-stream\n\n"
                + $"line one\nline two\n--{boundary}--\n",
            seen[0].Text);

        // One character for each byte, so positions found in this text are also positions in the
        // Body array.
        string zipped = Encoding.Latin1.GetString(seen[1].Body);
        // With addPre the file name gains a bracketed date and time and a bracketed word in front.
        // The line break within "lo\r\ng" must come out as %0D%0A, or it would split the header.
        Match head = Regex.Match(zipped,
            "name=\"fi%22le\";filename=\"(\\[\\d{4}-\\d\\d-\\d\\d-\\d\\d-\\d\\d-\\d\\d\\]\\[\\w+\\]lo%0D%0Ag)\"\nContent-Type: application/zip\n\n");
        Assert.True(head.Success, zipped[..200]);
        int start = head.Index + head.Length;
        // The archive ends at the line feed before the closing boundary. The last match is taken
        // because compressed bytes may contain the same three characters by chance.
        byte[] archive = seen[1].Body[start..(zipped.LastIndexOf("\n--", StringComparison.Ordinal))];
        using var zip = new ZipArchive(new MemoryStream(archive));
        ZipArchiveEntry entry = Assert.Single(zip.Entries);
        Assert.Equal("line one\nline two", new StreamReader(entry.Open()).ReadToEnd());
    }

    [Fact]
    public void An_upload_of_a_missing_file_sends_nothing()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, ""));

        WebExecWorker.Instance.UploadFile(0, server.Url, Path.Combine(host.WritableFolder, "none"), "file", "log", false, false, "",
            null, TimeOutMs, Done);
        Deliver(count: 1);

        // Unlike the refused content type, a missing file is reported through the message.
        Assert.Equal([(false, "file not exist")], results);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Pairs each of the three kinds of request with each of the five faults, which makes 15 cases.
    /// </summary>
    public static TheoryData<string, string> BadExchanges()
    {
        var cases = new TheoryData<string, string>();
        foreach (string kind in new[] { "text", "upload", "download" })
        {
            foreach (string fault in new[] { "time-out", "refused", "error status", "cut short", "no address" })
                cases.Add(kind, fault);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadExchanges))]
    public void A_bad_exchange_fails_once_and_leaves_the_old_download_in_place(string kind, string fault)
    {
        // Null holds the connection open until the client gives up. The last arm promises 5000
        // bytes and sends 9, for "cut short"; "refused" and "no address" never contact this
        // server.
        using var server = new LoopbackServer(_ => fault switch
        {
            "time-out" => null,
            "error status" => LoopbackServer.Response(500, "broken", "Internal Server Error"),
            _ => Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\nonly this"),
        });
        string url = fault switch { "refused" => LoopbackServer.Refusing(), "no address" => "nowhere", _ => server.Url };
        // Only the time-out case has to sit out its limit, so it gets a short one.
        int timeOut = fault == "time-out" ? 300 : TimeOutMs;
        string file = Path.Combine(host.WritableFolder, "kept.txt");
        // The same file is the source of the upload and the target of the download, so one check
        // of its content serves both.
        File.WriteAllText(file, "old");
        WebExecWorker web = WebExecWorker.Instance;
        Debugger.useLog = true;

        if (kind == "text")
            web.OpenRequest(0, url, "GET", "a=1", "", "", timeOut, Done);
        else if (kind == "upload")
            web.UploadFile(0, url, file, "file", "kept", false, false, "", null, timeOut, Done);
        else
            web.DownloadFile(0, url, file, timeOut, Done);
        Deliver(count: 1);
        // More frames and one more delivery give a second completion the chance to show up, which
        // Assert.Single would reject.
        host.Step(10);
        web.UpdateDone();

        (bool ok, string? msg) = Assert.Single(results);
        Assert.False(ok);
        // A failed download reports null, while text requests and uploads say what went wrong.
        Assert.Equal(kind == "download", msg is null);
        Assert.Equal("old", File.ReadAllText(file));
        Assert.Equal(["kept.txt"], Directory.GetFiles(host.WritableFolder).Select(Path.GetFileName));
        string logged = Assert.Single(host.TakeErrors());
        // The text request logs the address with its query already joined on, hence the "?a=1".
        Assert.StartsWith(kind == "download" ? $"DownloadFile {url}:err " : $"HttpRequest url {url}{(kind == "text" ? "?a=1" : "")}: err = ", logged);
        // Only the text request logs the whole failure, its type and calls included.
        Assert.Equal(kind == "text", logged.Contains("Exception: ", StringComparison.Ordinal));
    }

    private void Done(bool ok, string? msg)
    {
        // Runs for every completion, so an answer delivered from a worker thread fails the test.
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        results.Add((ok, msg));
    }

    /// <summary>Steps frames and delivers web completions once a frame, as the application object does.</summary>
    private void Deliver(int count)
    {
        // Waits for at least count, because one UpdateDone can deliver a completion from each of
        // several workers.
        host.RunUntil(() =>
        {
            WebExecWorker.Instance.UpdateDone();
            return results.Count >= count;
        });
    }
}
