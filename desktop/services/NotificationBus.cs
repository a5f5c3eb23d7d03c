using Tmds.DBus.Protocol;

namespace Kestrel.Desktop;

/// <summary>
/// The desktop's notification server on the session bus. Every call runs on other threads, connecting included, and fails
/// when it gets no answer in time.
/// </summary>
internal sealed class NotificationBus(string address, TimeSpan patience) : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int ServerChoosesDuration = -1;

    // The third urgency, critical, is for emergencies: it stays on the screen until it is clicked.
    private const byte LowUrgency = 0;
    private const byte NormalUrgency = 1;

    private static readonly string Icon = Path.Combine(ContentFiles.Shipped.Root, new Sprite("Brand/Icon").File);

    private readonly DBusConnection connection = new(new DBusConnectionOptions(address) { AutoConnect = true });

    /// <summary>Null on a desktop that has no session bus.</summary>
    public static NotificationBus? OfSession() =>
        OperatingSystem.IsLinux() && DBusAddress.Session is { Length: > 0 } session
            ? new NotificationBus(session, TimeSpan.FromSeconds(3))
            : null;

    /// <param name="replaces">What an earlier call returned, or 0.</param>
    /// <returns>The server's number for the notification.</returns>
    public Task<uint> Notify(NotificationCentre.Entry entry, uint replaces) =>
        Task.Run(() => connection.CallMethodAsync(Notice(entry, replaces), (reply, _) => reply.GetBodyReader().ReadUInt32()))
            .WaitAsync(patience);

    public Task Close(uint number) => Task.Run(() => connection.CallMethodAsync(Closing(number))).WaitAsync(patience);

    public void Dispose() => connection.Dispose();

    private MessageBuffer Notice(NotificationCentre.Entry entry, uint replaces)
    {
        bool quiet = entry.Channel.Importance < NotificationChannel.DefaultImportance;
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(GameWindow.Title);
        writer.WriteUInt32(replaces);
        writer.WriteString(Icon);
        writer.WriteString(entry.Notification.Title ?? "");
        writer.WriteString(entry.Notification.Text ?? "");
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["urgency"] = quiet ? LowUrgency : NormalUrgency,
            ["suppress-sound"] = quiet,
        });
        writer.WriteInt32(ServerChoosesDuration);
        return writer.CreateMessage();
    }

    private MessageBuffer Closing(uint number)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(number);
        return writer.CreateMessage();
    }
}
