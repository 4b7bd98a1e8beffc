/// <summary>The "user.moneyOnReturn" answer for a returning player.</summary>
public class DC_Return : DataClass
{
    public int moneyEU;
    public int amountEU;
    public int moneyRU;
    public int amountRU;
}
