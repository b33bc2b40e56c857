using System.IO.Compression;
using System.Text;

namespace Voxbury.SyncWire;

/// <summary>The uploaded save's text form: the JSON document gzip-compressed, then base64.</summary>
public static class SavePayload
{
    public static string Encode(string json)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(json));
        }
        return Convert.ToBase64String(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>The JSON document, or null when the text is not base64 of gzip data or unpacks beyond <paramref name="maxBytes"/>.</summary>
    public static string? Decode(string data, int maxBytes)
    {
        try
        {
            using var input = new MemoryStream(Convert.FromBase64String(data));
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = gzip.Read(chunk)) > 0)
            {
                if (output.Length + read > maxBytes)
                {
                    return null;
                }
                output.Write(chunk, 0, read);
            }
            return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            return null;
        }
    }
}
