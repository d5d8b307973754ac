namespace Foothold.App.Look;

/// <summary>The colourings of a <see cref="PanelButton"/>.</summary>
public enum ButtonTone
{
    Plain,

    /// <summary>The one main action of a screen.</summary>
    Main,

    /// <summary>The tab that is open, or a switch that is on.</summary>
    Selected,

    /// <summary>Something refused or lost.</summary>
    Threat,
}
