using System.Numerics;

/// <summary>One view of the editor car: the camera's field of view and how the car stands before it.</summary>
public sealed class MeshViewParams
{
    /// <summary>The view masks' frame, in pixels.</summary>
    public const int IMAGE_WIDTH = 1014;
    public const int IMAGE_HEIGHT = 570;

    /// <summary>The uploaded view pictures: the middle of the mask frame.</summary>
    public const int INITIAL_SCREEN_WIDTH = 760;
    public const int INITIAL_SCREEN_HEIGHT = 570;

    public float cameraFOV = 32f;
    public float rotationAngle = 140f;
    public Vector3 translation;
    public float scale = 2f;

    /// <summary>How far the car's picture is moved, in units of a 570-unit-high layout.</summary>
    public Vector2 shift;

    /// <summary>The three views, by index: 0 angle, 1 side, 2 front.</summary>
    public static MeshViewParams[] FromParams(DC_VinylParams? p)
    {
        p ??= new DC_VinylParams();
        return
        [
            new() { cameraFOV = p.vinylAngleFOV, rotationAngle = p.vinylAngleAngle, scale = p.vinylAngleScale, translation = new(p.vinylAngleTranslateX, p.vinylAngleTranslateY, p.vinylAngleTranslateZ), shift = new(p.vinylAngleShiftX, p.vinylAngleShiftY) },
            new() { cameraFOV = p.vinylSideFOV, rotationAngle = p.vinylSideAngle, scale = p.vinylSideScale, translation = new(p.vinylSideTranslateX, p.vinylSideTranslateY, p.vinylSideTranslateZ), shift = new(p.vinylSideShiftX, p.vinylSideShiftY) },
            new() { cameraFOV = p.vinylCloseFOV, rotationAngle = p.vinylCloseAngle, scale = p.vinylCloseScale, translation = new(p.vinylCloseTranslateX, p.vinylCloseTranslateY, p.vinylCloseTranslateZ), shift = new(p.vinylCloseShiftX, p.vinylCloseShiftY) },
        ];
    }

    /// <summary>The view index of an editor screen: angle 0, side 1, front 2; −1 for other screens.</summary>
    public static int ViewOf(GarageSceneType screen) => screen switch
    {
        GarageSceneType.VinylsAngle => 0,
        GarageSceneType.VinylsSide => 1,
        GarageSceneType.VinylsFront => 2,
        _ => -1,
    };
}
