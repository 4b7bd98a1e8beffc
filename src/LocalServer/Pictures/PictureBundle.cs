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
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new List<object>();
            foreach (var (name, picture) in pictures)
            {
                var file = name + ".png";
                var entry = zip.CreateEntry(file, CompressionLevel.Fastest);
                using (var stream = entry.Open())
                {
                    stream.Write(ImageCodec.EncodeToPng(picture.ToImage()));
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
