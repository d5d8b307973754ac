namespace Foothold.App.Menu;

/// <summary>The names of the menu's buttons that more than one screen answers to.</summary>
public static class MenuButtons
{
    public const string NEXT = nameof(NEXT);
    public const string BACK = nameof(BACK);

    /// <summary>Opens the shop of mode charges from race selection.</summary>
    public const string ModeClick = nameof(ModeClick);

    /// <summary>Opens the game's privacy page.</summary>
    public const string POLICY = nameof(POLICY);

    public const string OPTIONS = nameof(OPTIONS);
    public const string EXIT = nameof(EXIT);
}
