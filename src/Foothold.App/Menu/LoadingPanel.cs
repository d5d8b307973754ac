namespace Foothold.App.Menu;

/// <summary>The spinner that covers the menu while the game scene loads, and keeps every tap from what lies under it.</summary>
public sealed class LoadingPanel : Scrim
{
    private const float SpinnerDiameter = 150;
    private const float SecondsPerHalfTurn = 0.8f;
    private const float LoadingDepth = 3000;

    private readonly Spinner _circle = new(SpinnerDiameter) { Dock = Align.Center };

    public LoadingPanel()
    {
        Name = nameof(LoadingPanel);
        Depth = LoadingDepth;
        Active = false;
        Children.Add(_circle);
    }

    public void Show()
    {
        Active = true;
        _circle.RotateTo(180, SecondsPerHalfTurn).Eased(Ease.Linear).Loop(Tween.Forever).InRealTime();
    }
}
