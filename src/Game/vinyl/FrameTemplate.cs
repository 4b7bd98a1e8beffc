/*
 * Builds the frame's scene objects under a given parent and wires their pointer events to the
 * UITransformFrame it returns. Build makes the panel, edges and handles; Listen sends a press to
 * the handle's own begin method, while drag and release go to methods all handles share. No state
 * is kept here, so each call to Build makes another frame.
 */
using System.Numerics;
using Engine;

/// <summary>The transform frame: a thin outline, four corner knobs that resize, a knob above that turns.</summary>
public static class FrameTemplate
{
    public const int DEPTH = 24;
    private const int Knob = 26;

    public static UITransformFrame Build(SceneObject parent, StickerControl control, UIRoot? canvas)
    {
        var panel = UIFactory.AddPanel(parent, "TransformFrame", DEPTH);
        var frame = panel.SceneObject.AddComponent<UITransformFrame>();
        frame.mStickerControl = control;
        frame.canvasRectTransform = canvas;
        // The four edges start as identical 2 by 2 rects; only their names and their order in
        // frame.edges tell them apart.
        for (var i = 0; i < 4; i++)
        {
            var edge = UIFactory.AddRect(panel.SceneObject, "Edge" + i, 2, 2, UISkin.Text.WithAlpha(0.8f), 1);
            frame.edges.Add(edge);
        }

        frame.manipulatorTopLeft = Corner(panel.SceneObject, frame, "TopLeft");
        frame.manipulatorTopRight = Corner(panel.SceneObject, frame, "TopRight");
        frame.manipulatorBottomLeft = Corner(panel.SceneObject, frame, "BottomLeft");
        frame.manipulatorBottomRight = Corner(panel.SceneObject, frame, "BottomRight");
        var rotate = Handle(panel.SceneObject, "Rotate", UISkin.Knob, Knob + 10, UISkin.Accent);
        UIFactory.AddIcon(rotate.SceneObject, UISkin.ArrowRight, 18, Color.White, 4);
        Listen(rotate.SceneObject, frame.OnRotateManipulationBegin, frame);
        frame.manipulatorRotate = rotate.Transform;
        return frame;
    }

    private static Transform Corner(SceneObject parent, UITransformFrame frame, string name)
    {
        var knob = Handle(parent, name, UISkin.Knob, Knob, Color.White);
        Listen(knob.SceneObject, frame.OnResizeManipulationBegin, frame);
        return knob.Transform;
    }

    private static UISprite Handle(SceneObject parent, string name, string sprite, int size, Color colour)
    {
        // Depth 3 puts the knob over the edges at 1 and under the turn icon at 4.
        var knob = UIFactory.AddSprite(parent, UISkin.Atlas, sprite, size, size, 3);
        knob.SceneObject.Name = name;
        knob.Color = colour;
        knob.Transform.LocalPosition = Vector3.Zero;
        // The pointer finds the sprite through its collider; without one the listener would get no
        // press or drag.
        knob.SceneObject.AddComponent<BoxCollider>();
        return knob;
    }

    private static void Listen(SceneObject handle, Action begin, UITransformFrame frame)
    {
        var listener = UIEventListener.Get(handle);
        // One callback reports both press and release, so the flag decides whether a manipulation
        // begins or ends.
        listener.onPress = (_, pressed) =>
        {
            if (pressed)
            {
                begin();
            }
            else
            {
                frame.OnManipulationEnd();
            }
        };
        listener.onDrag = (_, _) => frame.OnDrag();
    }
}
