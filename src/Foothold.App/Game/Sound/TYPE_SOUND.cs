namespace Foothold.App.Game.Sound;

/// <summary>The sound effects of the interface and the map.</summary>
public enum TYPE_SOUND
{
    SelectUpgrade,
    SetModule,
    CreateGreenBubble,
    CreateRedPlane,
    ClickGreenBubble,
    ClickRedBubble,
    BUttonClick,
    Buy,
    Carusel,
    gray,
    CaruselLong,
    reptil,
    insect,
    GreenBoom,
    CreateRedBuble,
    RedBoom,
    News,
    ActivateUpgrade,
}
