/*
 * Synthesises the game's sound effects from recipes written as chains of calls. Each chain starts
 * a Synth of fixed length, mixes layers of Tone, Noise and Chime into it, sometimes adds an Echo,
 * and ends with Named, which returns the finished Effect. The order matters: Echo repeats only
 * what was layered before it, and Named has to come last because it fades and levels the whole
 * mix. Since Named sets the final loudness, the gains only balance the layers of one effect
 * against each other.
 */
namespace Foothold.Tools.Audio.Effects;

/// <summary>Every sound effect of the game. Friendly sounds rise and are round; the humans' fall and are reedy.</summary>
internal static class EffectRecipes
{
    // The more often an effect is heard, the softer it is. The game plays them 4 dB lower by default.
    private const double Frequent = -20, Ordinary = -17, Rare = -15;

    /// <summary>
    /// The spreads build the list at once, so each call synthesises all the effects again. A new
    /// group of recipes has to be spread here to be part of the result.
    /// </summary>
    public static IEnumerable<Effect> All() => [.. Interface(), .. Bubbles(), .. Map(), .. RaceCalls()];

    /// <summary>
    /// A Chime with spacing 0 strikes its notes together: popup plays A5 at 0 and again at 0.07 s,
    /// then D6 and D5 both at 0.16 s. Those end at 0.48 s, and the rest of the 0.6 s clip leaves
    /// room for the echo, since a clip does not grow.
    /// </summary>
    private static IEnumerable<Effect> Interface() =>
    [
        new Synth(0.1).Tone(0, 0.07, 880, 740, colour: 0.4).Tone(0, 0.05, 330, 260, 0.5).Noise(0, 0.015, 2400, 1800, 0.2)
            .Named("button", Frequent),
        new Synth(0.18).Tone(0, 0.15, 392, 660, attack: 0.015, colour: 0.4).Noise(0, 0.12, 900, 2200, 0.2, attack: 0.04)
            .Named("abil_drag", Frequent),
        new Synth(0.32).Tone(0, 0.12, 300, 130).Noise(0, 0.03, 1600, 900, 0.5).Chime(0.06, 0, 0.24, "D5 A5", 0.25)
            .Named("abil_drop", Ordinary),
        new Synth(0.85).Tone(0, 0.3, 147, 294, 0.6, attack: 0.02, colour: 1).Chime(0.02, 0.06, 0.45, "D5 A5 E6 F#6", 0.6)
            .Echo(0.11, 0.25f).Named("buy_upgrade", Rare),
        new Synth(0.24).Noise(0, 0.2, 500, 1500, attack: 0.07).Tone(0.12, 0.08, 587, 520, 0.5).Named("carousel-1", Frequent),
        new Synth(0.95).Noise(0, 0.85, 1700, 400, attack: 0.15, flutter: 12).Tone(0, 0.8, 330, 165, 0.2, attack: 0.15)
            .Tone(0.68, 0.12, 587, 520, 0.4).Named("carousel-round", Frequent),
        new Synth(0.6).Chime(0, 0.07, 0.09, "A5 A5", 0.7).Chime(0.16, 0, 0.32, "D6 D5", 0.6).Echo(0.09, 0.2f)
            .Named("popup", Ordinary),
    ];

    /// <summary>
    /// Layers overlap so that no gap is heard between them: in bubble_red_appear the second tone
    /// enters at 0.11 s, before the first ends at 0.14 s less its last hundredth.
    /// </summary>
    private static IEnumerable<Effect> Bubbles() =>
    [
        new Synth(0.3).Tone(0, 0.14, 330, 880, attack: 0.012).Echo(0.08, 0.25f).Named("bubble_green_appear", Frequent),
        new Synth(0.4).Tone(0, 0.05, 500, 1300).Chime(0.03, 0.05, 0.28, "A5 E6", 0.55).Named("bubble_green_tap", Ordinary),
        new Synth(0.36).Tone(0, 0.13, 220, 466, attack: 0.012, colour: 1.1).Tone(0.11, 0.2, 349, 330, 0.7, colour: 1.1)
            .Named("bubble_red_appear", Frequent),
        new Synth(0.36).Tone(0, 0.06, 700, 240).Noise(0, 0.04, 1800, 900, 0.4).Chime(0.03, 0.05, 0.25, "D5 G5", 0.55)
            .Named("bubble_red_tap", Ordinary),
    ];

    /// <summary>
    /// Gliding tones that belong together move by the same ratio: in ufo_appear both rise an
    /// octave, 370 to 740 Hz and 186 to 372 Hz.
    /// </summary>
    private static IEnumerable<Effect> Map() =>
    [
        new Synth(0.9).Noise(0, 0.9, 1500, 500, attack: 0.28).Tone(0, 0.85, 1250, 820, 0.07, attack: 0.25)
            .Noise(0, 0.9, 220, 150, 0.7, attack: 0.3).Named("plane_red_appear", Frequent),
        new Synth(0.9).Tone(0, 0.4, 120, 42).Noise(0, 0.85, 900, 80, 1.6, width: 1.2).Noise(0.04, 0.4, 2200, 600, 0.3, flutter: 27)
            .Named("plane_red_explo", Ordinary),
        new Synth(0.75).Tone(0, 0.3, 170, 55).Noise(0, 0.5, 1400, 200).Tone(0, 0.5, 990, 180, 0.3, colour: 1.2, vibrato: 0.06,
            vibratoRate: 24).Echo(0.1, 0.2f).Named("plane_green_explo", Ordinary),
        new Synth(1.1).Tone(0, 0.9, 370, 740, attack: 0.22, vibrato: 0.045, vibratoRate: 11)
            .Tone(0, 0.9, 186, 372, 0.5, attack: 0.22, colour: 0.8).Echo(0.13, 0.25f).Named("ufo_appear", Frequent),
    ];

    /// <summary>
    /// Flutter and vibratoRate both count cycles a second, so the 26 given to both in id2-reptiles
    /// makes its tone and its first noise pulse at one rate.
    /// </summary>
    private static IEnumerable<Effect> RaceCalls() =>
    [
        // A polite question in an unknown tongue.
        new Synth(1).Tone(0, 0.2, 520, 700, attack: 0.03, colour: 1, vibrato: 0.04, vibratoRate: 28)
            .Tone(0.17, 0.16, 620, 440, attack: 0.02, colour: 1.4)
            .Tone(0.33, 0.45, 480, 1100, attack: 0.08, colour: 0.8, vibrato: 0.05, vibratoRate: 13)
            .Echo(0.12, 0.28f).Named("id1-gray", Ordinary),

        // A growl that ends in a hiss.
        new Synth(1.1).Tone(0, 0.75, 95, 62, attack: 0.1, colour: 5, ratio: 1.5, vibrato: 0.12, vibratoRate: 26)
            .Noise(0, 0.7, 520, 280, 1.2, attack: 0.1, width: 0.3, flutter: 26)
            .Noise(0.35, 0.72, 3000, 4200, 0.4, attack: 0.2, width: 0.4).Named("id2-reptiles", Ordinary),

        // Mandibles over wings.
        new Synth(0.9).Noise(0, 0.3, 2000, 2900, attack: 0.04, width: 0.12, flutter: 38)
            .Noise(0.3, 0.45, 3100, 1800, attack: 0.05, width: 0.12, flutter: 52)
            .Tone(0, 0.88, 175, 215, 0.3, attack: 0.25, colour: 3.5, ratio: 1, vibrato: 0.03, vibratoRate: 17)
            .Named("id3-insects", Ordinary),
    ];
}
