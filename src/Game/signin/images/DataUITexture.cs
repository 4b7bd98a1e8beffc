/// <summary>One texture widget waiting for a picture.</summary>
public class DataUITexture
{
    public IPictureTarget? uiTexture;
    public bool resize;
}
