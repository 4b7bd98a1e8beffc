using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Engine.Media;

namespace LocalServer.Pictures;

/// <summary>Packs named pictures into the content server's bundle: a zip of PNGs with a JSON index.</summary>
internal static class PictureBundle
{
    public static byte[] Pack(params (string Name, Canvas Picture)[] pictures)
    {
        // the pictures are encoded side by side; PNG is compressed already, so the zip only stores it
        var encoded = new byte[pictures.Length][];
        Parallel.For(0, pictures.Length, i => encoded[i] = ImageCodec.EncodeToPng(pictures[i].Picture.ToImage()));
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new List<object>();
            for (var i = 0; i < pictures.Length; i++)
            {
                var name = pictures[i].Name;
                var file = name + ".png";
                var entry = zip.CreateEntry(file, CompressionLevel.NoCompression);
                using (var stream = entry.Open())
                {
                    stream.Write(encoded[i]);
                }

                index.Add(new Dictionary<string, string>(StringComparer.Ordinal) { ["name"] = name, ["file"] = file });
            }

            var json = zip.CreateEntry(Bundle.IndexName, CompressionLevel.Fastest);
            using var s = json.Open();
            s.Write(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new Dictionary<string, object> { ["images"] = index })));
        }

        return buffer.ToArray();
    }
}
