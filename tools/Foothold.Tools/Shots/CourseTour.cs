using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>
/// Each of the four courses the humans' research can take, as a game brings it: a country climbs to the alarm on its own,
/// turn by turn, and the message that sets the course comes up as the humans find the aliens.
/// </summary>
internal sealed class CourseTour : Tour
{
    // Far more turns than an untended invasion takes to raise the first alarm.
    private const int MostTurns = 4000;

    private static readonly int[] Courses = [64, 65, 66, 67];

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        foreach (int course in Courses)
        {
            driver.StartPlaying(RaceType.gray);

            // The finding draws one of the four; with the other three used up already, it draws the one to be seen.
            foreach (Message other in driver.Game.MsgManager.allMessages.Where(message => Courses.Contains(message.id) && message.id != course))
                other.active = false;
            if (!Situations.WaitForMessage(driver, course, MostTurns))
                throw new InvalidOperationException($"The humans did not find the aliens within {MostTurns} turns.");
            yield return $"{course}";

            driver.Main.ApplicationQuit();
            driver.WaitForMenu();
        }
    }
}
