/*
 * Starts the game under differing conditions and checks how far it gets: with remote tables that
 * are good, bad or out of reach, with packaged tables missing or damaged, and on a phone that
 * grants or refuses permissions. There is no common start in a constructor, because each test
 * needs its own device, source or data folder in place before the game runs. The last two tests
 * begin at the title and look at the pause across a spell in the background and at the caching of
 * common resources.
 */
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace Kavo.Play.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Small but valid tables whose one English text differs from the packaged one, so that its
    /// arrival can be seen on the title.
    /// </summary>
    private const string RemoteTables = """
        {"Notice":{"new game":{"Eng":"From afar","Chs":"","Chinese":"","Portuguese":"","Arabic":"","Russian":""}},"AirDropTrigger":{}}
        """;

    private readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_remote_value_replaces_the_tables()
    {
        // Port 0 lets the system choose a free one. The server must be started before its endpoint
        // is put in the address below, since the number is only known then.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task served = Task.Run(async () =>
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            var request = new StreamReader(client.GetStream());
            // Reads up to the blank line that ends the request's headers, and only then answers.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            string body = Published(RemoteTables);
            // The count of characters serves as Content-Length because the body is sent as ASCII,
            // one byte for each.
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        });

        game.Start(new() { RemoteConfigSource = $"http://{server.LocalEndpoint}/cfg" });

        // The polls count game time, so holding that still lets the real request take as long as it likes.
        Clock.Scale = 0;
        game.Host.RunUntil(() => CfgData.Instance.GetText("new game") == "From afar");
        Clock.Scale = 1;
        game.AwaitScene<SceneLogin>();

        Assert.Contains("From afar", game.Texts);
        // Brings out any exception from the server's task, which would otherwise go unseen.
        await served;
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("not Base64")]
    [InlineData("not JSON")]
    [InlineData("endless")]
    public void A_bad_remote_value_changes_nothing(string fault)
    {
        string file = Path.Combine(Directory.CreateDirectory(game.FileAt("")).FullName, "remote");
        // The endless case is valid JSON followed by 40 MiB of spaces, so only its size is wrong.
        // For the unreachable case the file is written but not used.
        File.WriteAllText(file, fault switch
        {
            "not JSON" => Published("{ broken"),
            "endless" => Published(RemoteTables + new string(' ', 40 << 20)),
            _ => "?!",
        });

        game.StartToTitle(new() { RemoteConfigSource = fault == "unreachable" ? "http://127.0.0.1:1/" : file });

        Assert.Contains("New Game", game.Texts);
        // Passes with no errors at all; any that were logged must be about parsing.
        Assert.All(game.Host.TakeErrors(), error => Assert.Contains("Parse json err", error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void Missing_or_damaged_tables_are_logged_and_told(byte[]? file)
    {
        game.Start(packagedFolder: game.DamagedData("Data/cfg", file));

        game.Host.RunUntil(game.Shows<DlgFailure>);
        game.Tap("close");

        Assert.Contains(game.Texts, text => text.Contains("Data/cfg"));
        Assert.Contains(game.Host.TakeErrors(), error => error.Contains("File Data/cfg data not exist"));
        Assert.True(MainLoop.IsQuitRequested);
    }

    [Fact]
    public void A_phone_is_asked_for_permissions_and_a_refusal_leads_only_out()
    {
        // This phone grants what it is asked. The second start leaves Grants unset and answers the
        // message box with No, which must end in quitting before any scene is entered.
        var phone = new HeadlessDevice { ApiLevel = 23, Grants = true };
        game.StartToTitle(phone);
        Assert.Equal(3, phone.Asked.Count);

        game.Start(new() { ApiLevel = 23 });
        game.Host.RunUntil(game.Shows<DlgMsgBox>);
        game.Tap("No");

        Assert.True(MainLoop.IsQuitRequested);
        Assert.Null(SceneMnger.Instance.curScene);
    }

    [Fact]
    public void Coming_back_from_the_background_leaves_the_settings_pause_alone()
    {
        game.StartToTitle();
        // The settings dialog pauses the clock. Going to the background and back must not lift a
        // pause that the dialog still needs; closing it does.
        UiMnger.Instance.ShowDlg<DlgSet>();

        MainLoop.SetBackground(true);
        MainLoop.SetBackground(false);
        Assert.Equal(0, Clock.Scale);

        game.Tap("music");
        game.Tap("close");
        Assert.Equal(1, Clock.Scale);
        Assert.Equal("""{"music":false}""", File.ReadAllText(game.FileAt("setting")));
    }

    [Fact]
    public void An_atlas_or_shader_that_is_not_listed_still_completes()
    {
        game.StartToTitle();
        (CommonResMgr.Instance.atlasAssets, CommonResMgr.Instance.shader) = (["absent"], "absent");
        int completions = 0;

        // The callback must come once even though neither name exists, or a start-up that waits
        // for it would never go on.
        CommonResMgr.Instance.Cache(() => completions++);

        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Packs JSON with the build's own key, so a test value goes through the same unpacking as a
    /// real one.
    /// </summary>
    private static string Published(string json) => CfgData.Compress(json, BuildSettings.RemoteConfigKey);
}
