/*
 * Shows and closes desktop notifications by sending D-Bus method calls and awaiting their replies.
 * Both calls first await one shared connection, opened by whichever comes first, then write a
 * header and a body in the order its signature gives. The id that showing returns is the one
 * closing takes. A failed connection or an error reply comes out as an exception from the awaited
 * task, so callers handle it.
 */
using Tmds.DBus.Protocol;

namespace Voxbury.Desktop.Reminders;

/// <summary>The freedesktop notification service (org.freedesktop.Notifications) on a D-Bus bus, the session bus by default.</summary>
sealed class FreedesktopNotifications : INotificationBus, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string AppName = "Voxbury";

    /// <summary>Milliseconds a reminder stays up: the service's own default.</summary>
    const int ServiceDefaultTimeout = -1;

    readonly DBusConnection connection;
    readonly Lazy<Task> connected;

    public FreedesktopNotifications(string address)
    {
        connection = new DBusConnection(address);
        // The first call to read Value starts connecting and later or concurrent ones await the
        // same task. A failed attempt is kept too, so later calls throw the same exception.
        connected = new Lazy<Task>(() => connection.ConnectAsync().AsTask());
    }

    /// <summary>The session bus of this login, or null when there is none (no desktop session).</summary>
    public static FreedesktopNotifications? Session() =>
        DBusAddress.Session is { Length: > 0 } address ? new FreedesktopNotifications(address) : null;

    public async Task<uint> NotifyAsync(string summary, string body)
    {
        await connected.Value.ConfigureAwait(false);
        MessageBuffer message;
        using (var writer = connection.GetMessageWriter())
        {
            // The signature fixes the order and types of the writes below: string, uint32, three
            // strings, string array, string-to-variant dictionary, int32. Change one only together
            // with the other.
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
            writer.WriteString(AppName);
            // Zero replaces no earlier notification, so each reminder gets its own.
            writer.WriteUInt32(0);
            writer.WriteString("");
            writer.WriteString(summary);
            writer.WriteString(body);
            writer.WriteArray(Array.Empty<string>());
            writer.WriteDictionary(new Dictionary<string, VariantValue>());
            writer.WriteInt32(ServiceDefaultTimeout);
            message = writer.CreateMessage();
        }
        return await connection.CallMethodAsync(message, (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null)
            .ConfigureAwait(false);
    }

    public async Task CloseAsync(uint shownId)
    {
        await connected.Value.ConfigureAwait(false);
        MessageBuffer message;
        using (var writer = connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.None);
            writer.WriteUInt32(shownId);
            message = writer.CreateMessage();
        }
        await connection.CallMethodAsync(message).ConfigureAwait(false);
    }

    public void Dispose() => connection.Dispose();
}
