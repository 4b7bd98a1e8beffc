/*
 * Collects the parts of a form through chained calls; WebRequest.PostMultipart turns them into a
 * request body, fields first and then files, each in the order added.
 */
namespace Engine;

/// <summary>Fields and file parts of a multipart/form-data body.</summary>
public sealed class MultipartForm
{
    internal List<(string Name, string Value)> Fields { get; } = [];

    internal List<(string Name, byte[] Data, string FileName, string ContentType)> Files { get; } = [];

    public MultipartForm AddField(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Fields.Add((name, value ?? string.Empty));
        return this;
    }

    public MultipartForm AddFile(string name, byte[] data, string fileName, string contentType = "application/octet-stream")
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        // The array is kept, not copied, so it must stay unchanged until the request has been
        // sent.
        Files.Add((name, data, fileName ?? "file", contentType ?? "application/octet-stream"));
        return this;
    }
}
