using Foothold.App.Game;
using Foothold.Model.Content.Skills;

namespace Foothold.App.Screen.Map;

/// <summary>The world map.</summary>
public sealed class MapControlPanel : Node
{
    public MapControlPanel(Main main)
    {
        Stretch = Axes.Both;
        Children.Add(new Backdrop { Children = { new Starfield() } });
        SelectCountryEvent += main.ModelController.SelectCountry;
    }

    public delegate void SelectCountryEventHandler(string countryName);

    public event SelectCountryEventHandler? SelectCountryEvent;

    public void ShowSkillEffect(Skill skill, string countryName)
    {
    }

    protected override void OnTap(in Pointer pointer) => SelectCountryEvent?.Invoke("");
}
