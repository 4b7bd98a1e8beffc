public partial class UIGear
{
    /// <summary>A stretch of the handle's path: its horizontal range and the handle's height there, in local units.</summary>
    public sealed class Sector
    {
        public int x1;
        public int x2;
        public int y;
    }
}
