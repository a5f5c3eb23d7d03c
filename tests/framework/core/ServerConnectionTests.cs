/*
 * Runs ServerConnection requests against a loopback server and checks what goes over the wire,
 * what is logged, what the record holds and whether the callback runs. The constructor puts a
 * well-formed token in the settings, and Run then points the client at a URL and steps the rig
 * until the request's routine ends. Tests read the server's Head and Body afterwards. The failure
 * cases differ in who is told: a timeout calls back with null, while an error status or a bad
 * token calls nobody.
 */
using System.Buffers.Text;
using System.Text;

namespace Kestrel.Tests;

public sealed class ServerConnectionTests : IDisposable
{
    // Its payload needs padding, and has a letter that plain Base64 lacks.
    private static readonly string Token =
        $"head.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes("""{"exp":4000000000,"n":"????"}"""))}.signature";

    private readonly Rig rig = new();
    private readonly ServerConnection.ResponseData record = new();
    /// <summary>
    /// Collects what the callback receives, so that no call (empty) can be told from a call with
    /// null.
    /// </summary>
    private readonly List<string?> answers = [];

    public ServerConnectionTests() => rig.Device.Settings[ServerSettings.AccessToken] = Token;

    /// <summary>
    /// Fails unless exactly one warning was logged, so each test that reads it also checks that the
    /// failure is reported once.
    /// </summary>
    private string Warning => Assert.Single(rig.Log.Entries, entry => entry.Level == LogLevel.Warning).Message;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_get_carries_the_version_and_the_token_and_answers_on_the_main_loop()
    {
        using var server = new LoopbackServer(body: "привет");
        // No managed thread has the number 0, so the comparison below also fails if the callback
        // never ran. Run steps the rig on the test's own thread, which is where the callback must
        // arrive.
        int thread = 0;
        Run(server.Url, client => client.GetRequest("heroes?id=1", "2.0", true, text =>
        {
            answers.Add(text);
            thread = Environment.CurrentManagedThreadId;
        }, record));

        Assert.Equal("GET /api/heroes?id=1 HTTP/1.1", server.Head[0]);
        Assert.Contains("api-version: 2.0", server.Head);
        Assert.Contains($"Authorization: Bearer {Token}", server.Head);
        Assert.Equal(["привет"], answers);
        Assert.Equal((200, null, Environment.CurrentManagedThreadId), (record.StatusCode, record.Data, thread));
    }

    /// <summary>
    /// The token is asked for in both rows, yet without a body neither it nor the content type is
    /// sent. With no callback given, the answer is found in the record.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Ёж"}""")]
    [InlineData(null)]
    public void A_post_has_a_type_and_a_token_only_with_a_body(string? json)
    {
        using var server = new LoopbackServer(body: "saved");
        Run(server.Url, client => client.PostRequest("save", "1", json, true, null, record));

        Assert.Equal(("POST /api/save HTTP/1.1", json ?? ""), (server.Head[0], server.Body));
        Assert.Equal(json is not null, server.Head.Contains("Content-Type: application/json"));
        Assert.Equal(json is not null, server.Head.Contains($"Authorization: Bearer {Token}"));
        Assert.Equal((true, "IsNetworkError: False, Data: saved"), (record.DataReceived, record.ToString()));
    }

    /// <summary>
    /// The server did answer, so this is not a network error: the status is recorded, while the
    /// body of the error page is left out of Data.
    /// </summary>
    [Fact]
    public void An_error_status_is_recorded_and_calls_nobody_back()
    {
        using var server = new LoopbackServer("404 Not Found", "no such page");
        Run(server.Url, client => client.GetRequest("lost", "1", false, answers.Add, record));

        Assert.Equal("Get request error. Error: HTTP 404 Not Found", Warning);
        Assert.Equal((404, false, null), (record.StatusCode, record.IsNetworkError, record.Data));
        Assert.Empty(answers);
    }

    [Fact]
    public void A_silent_server_times_out()
    {
        // A null status makes the server keep silent, and the timeout of 1 in place of Run's 30
        // keeps the test short. The warning names the relative address only.
        using var server = new LoopbackServer(status: null);
        Run(server.Url, client => client.GetRequest("slow", "1", false, answers.Add), timeout: 1);

        Assert.Equal("Can't connect to the server: Error: Request timeout uri = slow", Warning);
        Assert.Equal([null], answers);
    }

    /// <summary>
    /// An empty Head shows that the handshake failed before any request line or header, and so
    /// before the token, left the client.
    /// </summary>
    [Fact]
    public void A_self_signed_certificate_is_rejected_before_the_token_is_sent()
    {
        using var server = new LoopbackServer(selfSigned: true);
        Run(server.Url, client => client.GetRequest("secret", "1", true, null, record));

        Assert.Contains("certificate", Warning);
        Assert.True(record.IsNetworkError);
        Assert.Empty(server.Head);
    }

    /// <summary>
    /// A port where nothing listens and a text that is no URL end alike: IsNetworkError is set and
    /// the status stays 0, as no answer came.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/api/")]
    [InlineData("no address")]
    public void A_server_that_is_not_there_is_a_network_error(string url)
    {
        Run(url, client => client.PostRequest("save", "1", "{}", false, null, record));

        Assert.StartsWith("Can't connect to the server: Error: ", Warning);
        Assert.Equal((true, 0), (record.IsNetworkError, record.StatusCode));
    }

    /// <summary>
    /// The last row has a line break, which would begin a header of its own if it were sent. The
    /// other rows fail on the token's form.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hush")]
    [InlineData("hush.!!!.hush")]
    [InlineData("hush.aHVzaA.hush")]
    [InlineData("hush.e30.hush\r\nHost: elsewhere")]
    public void A_bad_token_stops_the_request_and_is_not_shown(string token)
    {
        using var server = new LoopbackServer();
        rig.Device.Settings[ServerSettings.AccessToken] = token;
        Run(server.Url, client => client.GetRequest("me", "1", true, answers.Add));

        // The word stands in every token here but the empty one, so this single check covers
        // whatever part of it a message might quote.
        Assert.DoesNotContain("hush", Warning);
        Assert.Empty(server.Head);
        Assert.Empty(answers);
    }

    [Fact]
    public void Offline_a_request_ends_at_once()
    {
        ServerConnection client = rig.Scene.Add(Node("Client", new ServerConnection()));

        // The routine has ended by the time StartRoutine returns, without a step of the rig. Run
        // is not used, since it would set a URL.
        Assert.False(client.StartRoutine(client.GetRequest("me", "1", true, answers.Add)).IsRunning);
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("503 Service Unavailable", false)]
    public void A_ping_asks_for_the_head_only(string status, bool usable)
    {
        using var server = new LoopbackServer(status);
        rig.Device.Settings[ServerSettings.PingUrl] = server.Url;
        // Nullable, so that a callback that never came is not taken for an unusable server.
        bool? result = null;
        // Ping is static and takes its address from its own setting, so the client and the empty
        // URL that Run needs play no part.
        Run("", _ => ServerConnection.Ping(ok => result = ok));

        Assert.Equal((usable, "HEAD /api/ HTTP/1.1"), (result, server.Head[0]));
    }

    /// <summary>
    /// The URL has to be set before the routine starts. The short sleep gives the network time
    /// between steps, and the loop has no limit of its own: it relies on the request ending, at the
    /// latest by its timeout.
    /// </summary>
    private void Run(string url, Func<ServerConnection, IEnumerator<Wait>> request, int timeout = 30)
    {
        rig.Device.Settings[ServerSettings.LocalUrl] = url;
        var client = new ServerConnection { ServerType = ServerConnection.EServerType.LOCAL, REQUEST_TIMEOUT = timeout };
        Routine routine = rig.Scene.Add(Node("Client", client)).StartRoutine(request(client));
        while (routine.IsRunning)
        {
            Thread.Sleep(1);
            rig.Step();
        }
    }
}
