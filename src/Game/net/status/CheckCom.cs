/*
 * Appends the text of ComAdd and ComRun events to two growing strings, one entry per line, and
 * copies both into their labels in every LateUpdate.
 */
using System.Numerics;
using Engine;

/// <summary>Developer overlay: the type of every reply received, in one row beside the commands run.</summary>
public class CheckCom : GameEvent
{
    public string addComs = string.Empty;
    public string runComs = string.Empty;
    public UILabel? labelAdd;
    public UILabel? labelRun;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // An event without a leading string argument still adds an empty line.
        var text = args is [string s, ..] ? s : string.Empty;
        switch (eName)
        {
            case ClientEvent.ComAdd:
                addComs += text + "\n";
                break;
            case ClientEvent.ComRun:
                runComs += text + "\n";
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (labelAdd is null || labelRun is null)
        {
            return;
        }

        labelAdd.Text = addComs;
        labelRun.Text = runComs;
        labelAdd.Pivot = UIPivot.TopLeft;
        labelRun.Pivot = UIPivot.TopLeft;
        labelAdd.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        // Needs the text set above, since the column starts 100 past labelAdd's width: a width of
        // 200 gives x = 340.
        labelRun.Transform.LocalPosition = new Vector3(40f + labelAdd.Width + 100f, 0f, 0f);
    }
}
