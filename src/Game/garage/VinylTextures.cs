/*
 * Holds the front, angle and side textures of one vinyl, keyed by owner and id, and owns them from
 * construction on. GetTexture picks one by view number until ClearTexture disposes them all.
 */
using Engine;

public partial class CarSpritesManager
{
    /// <summary>The three view pictures of one owner's vinyl.</summary>
    public sealed class VinylTextures
    {
        public enum ViewTypes
        {
            Front = 2,
            Angle = 3,
            Side = 4,
        }

        public VinylTextures(string owner, int vinylID, Texture? front, Texture? angle, Texture? side)
        {
            Owner = owner;
            VinylID = vinylID;
            vinylTextureFront = front;
            vinylTextureAngle = angle;
            vinylTextureSide = side;
        }

        /// <summary>Whose vinyl it is: vinyl ids repeat between players, so the owner is part of the key.</summary>
        public string Owner { get; }

        public int VinylID { get; }

        public Texture? vinylTextureFront { get; private set; }

        public Texture? vinylTextureAngle { get; private set; }

        public Texture? vinylTextureSide { get; private set; }

        /// <summary>
        /// The number is a ViewTypes value cast to int: 3 gives the angle picture, while 1 or 5
        /// gives null. Null also comes back for a view that was never supplied or has been cleared.
        /// </summary>
        public Texture? GetTexture(int needType) => needType switch
        {
            (int)ViewTypes.Front => vinylTextureFront,
            (int)ViewTypes.Angle => vinylTextureAngle,
            (int)ViewTypes.Side => vinylTextureSide,
            _ => null,
        };

        /// <summary>
        /// The references are dropped after disposal, so GetTexture cannot hand out a disposed
        /// texture and a second call does nothing.
        /// </summary>
        public void ClearTexture()
        {
            vinylTextureFront?.Dispose();
            vinylTextureAngle?.Dispose();
            vinylTextureSide?.Dispose();
            vinylTextureFront = null;
            vinylTextureAngle = null;
            vinylTextureSide = null;
        }
    }
}
