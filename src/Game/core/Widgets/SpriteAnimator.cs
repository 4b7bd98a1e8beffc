using Engine;

/// <summary>Flip-book animation over a sprite sheet of <c>tileX</c> columns and <c>tileY</c> rows, left to right, top to bottom.</summary>
public class SpriteAnimator : Behaviour
{
    public float framePerSec = 1f;
    public int tileX = 4;
    public int tileY = 4;
    public bool animated = true;
    public UITexture? texture;
    public float timer;
    public int index;

    protected override void Start() => texture = GetComponent<UITexture>();

    protected override void Update()
    {
        if (!animated || texture is not { IsAlive: true } tex || tileX <= 0 || tileY <= 0)
        {
            return;
        }

        timer += Time.DeltaTime * framePerSec;
        if (timer > 1f)
        {
            var whole = (int)timer;
            index += whole;
            timer -= whole;
        }

        index %= tileX * tileY;

        // a frame's row counts whole rows of tileX frames, so sheets that are not square work too
        var row = index / tileX;
        tex.UvRect = new Rect((float)(index % tileX) / tileX, 1f - ((row + 1f) / tileY), 1f / tileX, 1f / tileY);
    }
}
