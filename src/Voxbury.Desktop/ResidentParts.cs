using System.Buffers;

namespace Voxbury.Desktop;

/// <summary>
/// Where a process's resident memory sits, summed over the mappings of /proc/PID/smaps: anonymous pages (the
/// collector's heap, the C heap with the driver's buffers and textures, JIT'd code), the software rasteriser's
/// compiler library, and every other file mapped in (the runtime, the assemblies, the driver's own code).
/// </summary>
readonly record struct ResidentParts(long anonymousBytes, long compilerLibraryBytes, long otherFileBytes)
{
    /// <summary>Sums the mappings of an smaps listing; lines it does not know are skipped.</summary>
    public static ResidentParts Read(TextReader smaps)
    {
        var total = default(ResidentParts);
        var mapping = default(Mapping);
        while (smaps.ReadLine() is { } line)
        {
            if (IsMappingHeader(line))
            {
                total = mapping.AddTo(total);
                mapping = new Mapping(line.Contains("libLLVM", StringComparison.Ordinal), 0, 0);
            }
            else if (Kilobytes(line, "Rss:") is { } rss)
            {
                mapping = mapping with { rssKb = rss };
            }
            else if (Kilobytes(line, "Anonymous:") is { } anonymous)
            {
                mapping = mapping with { anonymousKb = anonymous };
            }
        }
        return mapping.AddTo(total);
    }

    // The compiler library counts whole, its relocated (copied, so anonymous) tables included: they go with it.
    readonly record struct Mapping(bool compiler, long rssKb, long anonymousKb)
    {
        public ResidentParts AddTo(ResidentParts total) => compiler
            ? total with { compilerLibraryBytes = total.compilerLibraryBytes + rssKb * 1024 }
            : total with
            {
                anonymousBytes = total.anonymousBytes + anonymousKb * 1024,
                otherFileBytes = total.otherFileBytes + (rssKb - anonymousKb) * 1024,
            };
    }

    static readonly SearchValues<char> hexDigits = SearchValues.Create("0123456789abcdef");

    // "7f2b0ce00000-7f2b13400000 r-xp 00000000 08:01 1234   /usr/lib/…": an address range, where field lines start with a name and a colon.
    static bool IsMappingHeader(string line)
    {
        var dash = line.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && !line.AsSpan(0, dash).ContainsAnyExcept(hexDigits);
    }

    static long? Kilobytes(string line, string field)
    {
        if (!line.StartsWith(field, StringComparison.Ordinal))
        {
            return null;
        }
        var value = line.AsSpan(field.Length).Trim();
        if (value.EndsWith(" kB", StringComparison.Ordinal))
        {
            value = value[..^3];
        }
        return long.TryParse(value, out var kb) ? kb : null;
    }
}
