using System.Collections;
using Engine;

/// <summary>
/// Downloads a car mesh's OBJ text and hands the mesh to a callback, from a scene object of its
/// own that goes once the callback has run. A failed download or a text that is not a mesh of
/// the format hands on null, with the reason in the log: an empty mesh would look like a car
/// with nothing to place stickers on.
/// </summary>
public class ObjLoader : Behaviour
{
    public static void LoadMesh(string url, Action<Mesh?> callback)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(callback);
        var loader = new SceneObject("ObjLoader").AddComponent<ObjLoader>();
        loader.LoadMeshAndDestroyThis(url, callback);
    }

    /// <summary>The mesh of a text, or null with the reason logged under the address.</summary>
    public static Mesh? ParseMesh(string url, string text)
    {
        var mesh = new ObjParser().Parse(text ?? string.Empty, out var error);
        if (mesh is null)
        {
            Debug.LogError("[ObjLoader] " + url + ": " + error);
        }

        return mesh;
    }

    public void LoadMeshAndDestroyThis(string url, Action<Mesh?> callback) => StartRoutine(LoadMeshData(url, callback), "ObjLoader");

    public IEnumerator LoadMeshData(string url, Action<Mesh?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Mesh? mesh = null;
        using (var request = WebRequest.Get(url).Send())
        {
            yield return request;
            if (request.IsSuccess)
            {
                mesh = ParseMesh(url, request.Text);
            }
            else
            {
                Debug.LogError("[ObjLoader] " + url + ": " + request.Error);
            }
        }

        try
        {
            callback(mesh);
        }
        finally
        {
            Destroy(SceneObject);
        }
    }
}
