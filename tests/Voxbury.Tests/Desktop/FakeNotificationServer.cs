/*
 * Stands in for the desktop's notification service so that tests can see what was sent to it.
 * Serve connects, registers the handler and claims the bus name; from then on the connection
 * passes calls to HandleMethodAsync, which queues what it read and then replies. The two blocking
 * collections carry the records over to the test, which can wait on them.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Voxbury.Tests.Desktop;

/// <summary>Serves org.freedesktop.Notifications on a bus and records the calls, numbering notifications from 100.</summary>
internal sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    const string Service = "org.freedesktop.Notifications";

    readonly DBusConnection connection;
    uint nextId = 100;

    FakeNotificationServer(DBusConnection connection) => this.connection = connection;

    public readonly BlockingCollection<(string summary, string body)> notified = new();
    public readonly BlockingCollection<uint> closed = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> Serve(string address)
    {
        var connection = new DBusConnection(address);
        var patience = TimeSpan.FromSeconds(10);
        await connection.ConnectAsync().AsTask().WaitAsync(patience);
        var server = new FakeNotificationServer(connection);
        // The handler is added before the name is requested, so a client that finds the name owned
        // also finds the object answering.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(Service).WaitAsync(patience);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != Service)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                // Arguments can be read only in order, so the three ahead of the summary are
                // consumed and dropped; those after the body stay unread.
                reader.ReadString();
                reader.ReadUInt32();
                reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                // Recorded before the reply goes out, so a caller that has its answer finds the
                // entry already queued.
                notified.Add((summary, body));
                using (var writer = context.CreateReplyWriter("u"))
                {
                    // The first reply carries 100, the next 101.
                    writer.WriteUInt32(nextId++);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "CloseNotification":
                closed.Add(reader.ReadUInt32());
                using (var writer = context.CreateReplyWriter(null))
                {
                    context.Reply(writer.CreateMessage());
                }
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();
}
