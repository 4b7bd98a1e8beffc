using System.Globalization;
using System.Text;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// Writes a car mesh as the OBJ text the editor reads: "v" lines, "vt" lines and faces of
/// vertex/texture pairs, numbers in plain decimals (no exponent, no "+"), lines ending in "\n".
/// </summary>
internal static class CarMeshText
{
    public static string Write(CarMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var sb = new StringBuilder(mesh.Vertices.Count * 64);
        sb.Append("# car body for the vinyl editor: metres, floor at y 0, nose towards +x\n");
        sb.Append("o car\n");
        foreach (var v in mesh.Vertices)
        {
            sb.Append("v ").Append(Num(v.X)).Append(' ').Append(Num(v.Y)).Append(' ').Append(Num(v.Z)).Append('\n');
        }

        foreach (var t in mesh.Uv)
        {
            sb.Append("vt ").Append(Num(Math.Clamp(t.X, 0f, 1f))).Append(' ').Append(Num(Math.Clamp(t.Y, 0f, 1f))).Append('\n');
        }

        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Count; i += 3)
        {
            sb.Append('f');
            for (var k = 0; k < 3; k++)
            {
                var n = (tris[i + k] + 1).ToString(CultureInfo.InvariantCulture);
                sb.Append(' ').Append(n).Append('/').Append(n);
            }

            sb.Append('\n');
        }

        return sb.ToString();
    }

    // four decimals, and never "-0.0000"
    private static string Num(float value)
    {
        var text = value.ToString("0.0000", CultureInfo.InvariantCulture);
        return text == "-0.0000" ? "0.0000" : text;
    }
}
