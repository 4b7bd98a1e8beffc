/// <summary>Tutorial progress, one counter per screen.</summary>
public class DC_TutorialStage
{
    /// <summary>
    /// These counters are independent and start at 0; nothing in this class advances or limits
    /// them.
    /// </summary>
    public int chat;
    public int phone;
    public int shop;
    public int carshop;
    public int friendgarage;
    public int garage;
    public int underhood;
    public int visualshop;
    public int underhoodfriend;
    public int slotmachine;
    public int party;
}
