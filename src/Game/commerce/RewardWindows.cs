using Engine;

/// <summary>The reward windows of "Main": congratulations, bonuses, offers and the wallet, with the templates they open.</summary>
public static class RewardWindows
{
    public static void Build(SceneObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        CongratsTemplates.Register();
        BonusTemplates.Register();
        OfferTemplates.Register();
        WalletTemplates.Register();
        var windows = UIFactory.AddChild(ui, "RewardWindows");
        OfferTemplates.BuildButton(windows);
        CongratsTemplates.BuildNewLevel(windows);
        BonusTemplates.Build(windows);
        WalletTemplates.Build(windows);
    }
}
