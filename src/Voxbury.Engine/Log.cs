namespace Voxbury.Engine;

/// <summary>Developer diagnostics: one line per message, no level or prefix, to standard output and the log file.</summary>
public static class Log
{
    static readonly Lock gate = new();
    static Action<string>[] listeners = [];
    static StreamWriter? file;

    public static void Write(object? msg)
    {
        // A message must stay one line so log readers can rely on line = message.
        var line = (msg?.ToString() ?? "null").ReplaceLineEndings(" ");
        Action<string>[] current;
        string? lost = null;
        lock (gate)
        {
            // A full disk or a closed terminal must cost the log, never the game.
            try
            {
                Console.Out.WriteLine(line);
            }
            catch (IOException)
            {
                // Nowhere to say so: the listeners and the log file still get the line.
            }
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                lost = "log file cannot be written any more (" + e.Message + "); logging to the console only";
                DropFile();
            }
            current = listeners;
        }
        foreach (var listener in current)
        {
            listener(line);
        }
        if (lost != null)
        {
            Write(lost);
        }
    }

    static void DropFile()
    {
        var dropped = file;
        file = null;
        try
        {
            dropped?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered line is lost with it; the file was failing anyway.
        }
    }

    /// <summary>Appends every later line to <paramref name="path"/> as well; a file that cannot be opened is reported and skipped.</summary>
    public static void OpenFile(string path)
    {
        try
        {
            var writer = new StreamWriter(path, append: true) { AutoFlush = true };
            lock (gate)
            {
                DropFile();
                file = writer;
            }
        }
        catch (Exception ex)
        {
            Write("cannot open log file " + path + ": " + ex.Message);
        }
    }

    /// <summary>Stops writing to the log file, flushing what was written.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            DropFile();
        }
    }

    /// <summary>Calls <paramref name="onLine"/> with every line written until the returned handle is disposed.</summary>
    public static IDisposable Listen(Action<string> onLine)
    {
        lock (gate)
        {
            listeners = [.. listeners, onLine];
        }
        return new Subscription(onLine);
    }

    internal static void Exception(string where, Exception ex)
    {
        var frame = ex.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        Write(where + " failed: " + ex.GetType().Name + ": " + ex.Message + (frame.Length > 0 ? " " + frame : ""));
    }

    static void Remove(Action<string> onLine)
    {
        lock (gate)
        {
            var i = Array.IndexOf(listeners, onLine);
            if (i >= 0)
            {
                listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
            }
        }
    }

    sealed class Subscription(Action<string> onLine) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                Remove(onLine);
            }
        }
    }
}
