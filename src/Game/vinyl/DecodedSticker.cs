using System.Numerics;
using Engine;

/// <summary>A sticker record read back into the editor's terms: what a new sticker is created with.</summary>
public readonly record struct DecodedSticker(
    string StringID, int? Id, Color Tint, float Angle, Vector2 Scale, Vector3 Position, Matrix3x3 Matrix);
