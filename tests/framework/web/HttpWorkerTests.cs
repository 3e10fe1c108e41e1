/*
 * Drives an HttpWorker against a LoopbackServer, or against an address that leads nowhere. The
 * constructor puts one worker into a headless host, and each test passes Done as the callback of
 * its requests. Done insists on the thread that runs the test, so an answer can only arrive inside
 * a call the test itself makes; that is why each test steps the host until the shared results
 * list, or the server's own counters, show what it waits for, and asserts only afterwards.
 */
using System.IO;
using System.Text;

namespace FrameWork.Tests;

public sealed class HttpWorkerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Taken while the test object is built, on the thread that goes on to run the test and step
    /// the host.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly List<(bool ok, string msg)> results = [];
    private readonly HttpWorker worker;

    public HttpWorkerTests()
    {
        worker = SceneObject.Create("Http").Add<HttpWorker>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Requests_carry_their_pairs_as_a_query_or_a_form_and_answer_on_the_main_thread()
    {
        using var server = new LoopbackServer(request => LoopbackServer.Response(200, $"{request.Method} {request.Target}"));

        worker.HttpGet(Done, server.Url + "/get", ["a", "1", "b", "x y"]);
        worker.HttpPost(Done, server.Url + "/post", ["a", "1", "b", "2"]);
        // With no pairs to send, the expected request is a GET, although HttpPost is called.
        worker.HttpPost(Done, server.Url + "/bare", []);
        worker.HttpUpload(Done, server.Url + "/up", "picture", [1, 2, 3], ["who", "me", "say \"hi\"\n", "yes"]);
        // The four requests may finish in any order, so the wait goes by count and the comparison
        // below sorts the answers.
        host.RunUntil(() => results.Count == 4);

        Assert.Equal(["GET /bare", "GET /get?a=1&b=x%20y", "POST /post", "POST /up"], results.Select(r => r.msg).Order(StringComparer.Ordinal));
        Assert.All(results, result => Assert.True(result.ok));
        // Keyed by the path without its query, so "/get?a=1&b=x%20y" is found under "/get".
        // ToDictionary throws on a duplicate key, so each path may be requested once only.
        Dictionary<string, LoopbackServer.Request> seen = server.Requests.ToDictionary(request => request.Target.Split('?')[0]);
        Assert.Equal("a=1&b=2", seen["/post"].Text);
        // Latin-1 turns each byte into one character, so the raw bytes 1, 2, 3 of the file can be
        // searched for as text.
        string upload = Encoding.Latin1.GetString(seen["/up"].Body);
        Assert.Contains("name=\"who\"\r\n\r\nme\r\n", upload);
        Assert.Contains("name=\"say %22hi%22%0A\"\r\n\r\nyes\r\n", upload);
        Assert.Contains("name=\"picture\"; filename=\"file.dat\"", upload);
        Assert.Contains("\r\n\r\n\u0001\u0002\u0003\r\n", upload);
    }

    [Theory]
    [InlineData("/file", "here", true)]
    [InlineData("/missing", "here", false)]
    [InlineData("/file", "no-such-folder", false)]
    [InlineData("/file", "", false)]
    public void A_download_reports_the_file_that_it_wrote_or_fails_and_keeps_the_old_one(string target, string folder, bool written)
    {
        using var server = new LoopbackServer(request => request.Target.StartsWith("/file", StringComparison.Ordinal)
            ? LoopbackServer.Response(200, "new content")
            : LoopbackServer.Response(404, "", "Not Found"));
        string here = Directory.CreateDirectory(Path.Combine(host.WritableFolder, "here")).FullName;
        // "no-such-folder" is never created, and an empty folder name stands for an empty path, so
        // both rows ask for a place that cannot be written.
        string path = folder.Length == 0 ? "" : Path.Combine(host.WritableFolder, folder, "got.txt");
        File.WriteAllText(Path.Combine(here, "got.txt"), "old");

        worker.HttpDownload(Done, server.Url + target, path, ["v", "2"]);
        host.RunUntil(() => results.Count == 1);
        // Extra frames give a second, unwanted answer time to arrive, which Assert.Single would
        // then catch.
        host.Step(5);

        (bool ok, string msg) = Assert.Single(results);
        Assert.Equal(written, ok);
        // A failure's text is replaced by null here, so its wording is left open.
        Assert.Equal(written ? path : null, ok ? msg : null);
        Assert.Equal(written ? "new content" : "old", File.ReadAllText(Path.Combine(here, "got.txt")));
        Assert.Equal(target + "?v=2", Assert.Single(server.Requests).Target);
    }

    [Fact]
    public void A_destroyed_worker_closes_the_connections_it_still_waits_on()
    {
        using var server = new LoopbackServer(_ => null);

        worker.HttpGet(Done, server.Url + "/held", []);
        worker.HttpDownload(Done, server.Url + "/held", Path.Combine(host.WritableFolder, "held.txt"), []);
        // Both requests must have reached the server before the worker goes, because only a
        // request that was read and left unanswered is counted in Abandoned.
        host.RunUntil(() => server.Requests.Count == 2);
        worker.Destroy();
        host.RunUntil(() => server.Abandoned == 2);
        host.Step(5);

        Assert.Empty(results);
    }

    [Fact]
    public void An_address_that_cannot_be_sent_to_answers_with_a_failure()
    {
        worker.HttpGet(Done, "nowhere", []);
        host.RunUntil(() => results.Count == 1);

        (bool ok, string msg) = Assert.Single(results);
        Assert.False(ok);
        Assert.NotEmpty(msg);
    }

    private void Done(bool ok, string msg)
    {
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        results.Add((ok, msg));
    }
}
