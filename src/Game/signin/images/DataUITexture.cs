/// <summary>One texture widget waiting for a picture.</summary>
public class DataUITexture
{
    public Engine.UITexture? uiTexture;
    public bool resize;
}
