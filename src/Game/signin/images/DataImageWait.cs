/// <summary>Everything waiting for one address.</summary>
public class DataImageWait
{
    public DataImage dataImage = new();
    public List<DataUITexture> uiTextures = [];
    public List<Action<DataImage>?> callBacks = [];
}
