/*
 * Tests DesktopNotifications against buses that fail in different ways and against a real session
 * bus with a small notification server of its own. In the first case the window has to flash
 * instead, without holding up the caller; in the second the calls must arrive and no flash may
 * follow. Answers are taken in by CheckAnswers, so Poll keeps calling it, as a running game would,
 * until the expected result is there.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrel.Desktop;
using Tmds.DBus.Protocol;

namespace Kestrel.Tests;

public sealed class DesktopNotificationTests
{
    private const string BusRunner = "/usr/bin/dbus-run-session";

    /// <summary>
    /// A limit and not a delay: waiting ends as soon as the result is there.
    /// </summary>
    private static readonly TimeSpan Ample = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The title is not ASCII, so the tests also show that such text arrives whole.
    /// </summary>
    private static readonly NotificationCentre.Entry Ready =
        new(7, new LocalNotification { Title = "Сундук!", Text = "Open it." }, new NotificationChannel("id", "Name", ""));

    private readonly MemoryLog log = new();
    private int flashes;

    [Theory]
    [InlineData("none")]
    [InlineData("missing")]
    [InlineData("garbled")]
    [InlineData("silent")]
    public void Without_a_bus_that_answers_the_window_flashes_and_nobody_waits(string bus)
    {
        // The system completes connections to a listening socket by itself, but nothing here ever
        // reads or replies, so the client connects and then hears nothing. Port 0 picks a free
        // port.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        string address = bus switch
        {
            "silent" => $"tcp:host=127.0.0.1,port={((IPEndPoint)silent.LocalEndpoint).Port}",
            "garbled" => "not an address",
            _ => "unix:path=/no/such/bus",
        };
        // The bus may take 1.5 seconds, longer than the one second allowed below, so a Show that
        // waited for it would fail the test.
        using var display = new DesktopNotifications(
            bus == "none" ? null : new NotificationBus(address, TimeSpan.FromSeconds(1.5)), () => flashes++, log);

        var watch = Stopwatch.StartNew();
        display.Show(Ready);
        display.CheckAnswers();
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);

        Poll(display, () => flashes > 0);
        Assert.Equal("Notification: Сундук! Open it.", Assert.Single(log.Entries).Message);
    }

    [WithSessionBus]
    public async Task A_notification_reaches_the_server_on_a_real_bus_and_can_be_taken_back()
    {
        // The bus lasts until the shell's input is closed.
        using Process session = Process.Start(
            new ProcessStartInfo(BusRunner, ["--", "sh", "-c", "echo $DBUS_SESSION_BUS_ADDRESS; read _"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
        using StreamWriter keepsItAlive = session.StandardInput;
        // The shell runs only once the bus is up, so this line also waits for the bus.
        string address = (await session.StandardOutput.ReadLineAsync())!;

        var server = new Server();
        using var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        // The handler comes before the name, so that no call can reach the name while nobody
        // answers it.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.None);

        using var display = new DesktopNotifications(new NotificationBus(address, Ample), () => flashes++, log);
        // Remove follows before the server's number for the notification can have been read, so
        // the removal has to wait for that answer.
        display.Show(Ready);
        display.Remove(Ready.Id);

        // Not on this thread, which may be the one that the server reads on.
        await Task.Run(() => Poll(display, () => server.Calls.Count == 2));

        // The 0 means that no earlier notification is replaced, and True that the icon's file
        // exists. Closing uses the server's 41, not the game's own 7.
        Assert.Equal(["Notify Kestrel Holdfast 0 True Сундук! Open it.", "CloseNotification 41"], server.Calls);
        Assert.Equal(0, flashes);
    }

    private static void Poll(DesktopNotifications display, Func<bool> done) => Assert.True(SpinWait.SpinUntil(() =>
    {
        display.CheckAnswers();
        return done();
    }, Ample));

    private sealed class WithSessionBusAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; a text makes it count as skipped instead of failed.
        /// </summary>
        public WithSessionBusAttribute() => Skip = File.Exists(BusRunner) ? null : "This machine cannot start a session bus.";
    }

    private sealed class Server : IPathMethodHandler
    {
        public ConcurrentQueue<string> Calls { get; } = [];

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            // A lone "u" is the number that CloseNotification carries; anything else is read as
            // Notify. The reads must keep the order of the message: application, replaced number,
            // icon, title, text. What follows is left unread.
            Reader body = context.Request.GetBodyReader();
            string arguments = context.Request.SignatureAsString == "u"
                ? $"{body.ReadUInt32()}"
                : $"{body.ReadString()} {body.ReadUInt32()} {File.Exists(body.ReadString())} "
                    + $"{body.ReadString()} {body.ReadString()}";
            Calls.Enqueue($"{context.Request.MemberAsString} {arguments}");

            using MessageWriter reply = context.CreateReplyWriter("u");
            // Differs from the entry's 7, so that the test can tell the two numbers apart.
            reply.WriteUInt32(41);
            context.Reply(reply.CreateMessage());
            return default;
        }
    }
}
