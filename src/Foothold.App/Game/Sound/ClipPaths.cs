/*
 * Turns a sound, a map effect or a game phase into the clip path that AudioManager hands to the
 * audio host. The three overloads of Of are stateless lookups, picked by the argument's type. Only
 * the TYPE_SOUND one can answer null, on which AudioManager.PlayEffect plays nothing; the other
 * two fall back to a default clip.
 */
using Foothold.App.Screen.Map.Effects;

namespace Foothold.App.Game.Sound;

/// <summary>The asset path of the clip behind each sound and theme.</summary>
public static class ClipPaths
{
    private const string SoundsPath = "Audio/Sounds/";
    private const string MusicPath = "Audio/Music/";
    private const string BackgroundMenu = MusicPath + "MainMenu";
    private const string BackgroundVictory = MusicPath + "victory";
    private const string BackgroundDefeat = MusicPath + "defeat";
    private const string UfoIncome = SoundsPath + "ufo_appear";
    private const string RedBoom = SoundsPath + "plane_red_explo";

    /// <summary>
    /// Each member of TYPE_SOUND has an arm, so null comes only from an undefined value. A new
    /// member without an arm would stay silent and raise no error.
    /// </summary>
    public static string? Of(TYPE_SOUND sound) => sound switch
    {
        TYPE_SOUND.SelectUpgrade => SoundsPath + "abil_drag",
        TYPE_SOUND.SetModule => SoundsPath + "abil_drop",
        TYPE_SOUND.CreateGreenBubble => SoundsPath + "bubble_green_appear",
        TYPE_SOUND.CreateRedPlane => SoundsPath + "plane_red_appear",
        TYPE_SOUND.ClickGreenBubble => SoundsPath + "bubble_green_tap",
        TYPE_SOUND.ClickRedBubble => SoundsPath + "bubble_red_tap",
        TYPE_SOUND.BUttonClick => SoundsPath + "button",
        TYPE_SOUND.Buy or TYPE_SOUND.ActivateUpgrade => SoundsPath + "buy_upgrade",
        TYPE_SOUND.Carusel => SoundsPath + "carousel-1",
        TYPE_SOUND.gray => SoundsPath + "id1-gray",
        TYPE_SOUND.CaruselLong => SoundsPath + "carousel-round",
        TYPE_SOUND.reptil => SoundsPath + "id2-reptiles",
        TYPE_SOUND.insect => SoundsPath + "id3-insects",
        TYPE_SOUND.GreenBoom => SoundsPath + "plane_green_explo",
        TYPE_SOUND.CreateRedBuble => SoundsPath + "bubble_red_appear",
        TYPE_SOUND.RedBoom => RedBoom,
        TYPE_SOUND.News => SoundsPath + "popup",
        _ => null,
    };

    /// <summary>
    /// An effect not named here gets the ufo_appear clip, so a new AnimationType is never silent
    /// for lack of an arm.
    /// </summary>
    public static string Of(AnimationType effect) => effect is AnimationType.Drone or AnimationType.NuclearWeapon ? RedBoom : UfoIncome;

    /// <summary>
    /// The race matters only in the two play phases, where Race.GetSound supplies the file name;
    /// callers may leave it at RaceType.none otherwise. Win gives "Audio/Music/victory" for any
    /// race.
    /// </summary>
    public static string Of(PHASE_TYPE phase, RaceType race) => phase switch
    {
        PHASE_TYPE.Phase1 or PHASE_TYPE.Phase2 => MusicPath + Race.GetSound(race, phase),
        PHASE_TYPE.Win => BackgroundVictory,
        PHASE_TYPE.Loose => BackgroundDefeat,
        _ => BackgroundMenu,
    };
}
