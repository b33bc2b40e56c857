/*
 * Reduces the first field of /proc/loadavg to one decimal and sets it beside the processor count;
 * a file that cannot be read gives "load unknown" instead of an exception.
 */
using System.Globalization;

namespace Voxbury.Desktop;

/// <summary>The machine's one-minute load average, printed beside timings that a busy machine slows down.</summary>
static class MachineLoad
{
    public static string Describe()
    {
        try
        {
            // "0.52 0.58 0.59 1/467 12345" yields "0.52", printed as "load 0.5".
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var load)
                ? "load " + load.ToString("F1", CultureInfo.InvariantCulture) + " on " + Environment.ProcessorCount + " cores"
                : "load unknown";
        }
        catch (IOException)
        {
            return "load unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "load unknown";
        }
    }
}
