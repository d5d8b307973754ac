/*
 * Checks that preferences survive a restart, a damaged file and a failed save, and that saves can
 * be written on another thread. Opening a second Preferences on the same disk stands for the
 * restart, since it can know only what was written.
 */
using System.Text;
using Foothold.Headless;
using Foothold.Platform.Storage;

namespace Foothold.Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryDataFolder disk = new();
    private readonly RecordingLog log = new();

    public void Dispose() => disk.Dispose();

    [Fact]
    public void ValuesSurviveARestart_AndAFailedSaveKeepsTheEarlierOnes()
    {
        var preferences = Open();
        // Quotes, a line break and a character outside Latin must survive the file format, as must
        // a long too large for a double to hold exactly.
        preferences.Set("slots", "{\"list\":[\"한\"]}\n");
        preferences.Set("stamp", long.MaxValue);
        preferences.Save();
        disk.FailsWrites = true;
        preferences.DeleteAll();
        preferences.Save();

        var reopened = Open();

        Assert.Equal(("{\"list\":[\"한\"]}\n", long.MaxValue), (reopened.GetString("slots"), reopened.GetLong("stamp")));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"key\": \"4")]
    [InlineData("[\"key\"]")]
    [InlineData("{\"key\": {}}")]
    [InlineData("{\"key\": \"soon\"}")]
    [InlineData("{\"key\": \"99999999999999999999999\"}")]
    [InlineData("{\"key\": \"\u00ff\u00fe\"}")]
    [InlineData("{\"\\ud800\": \"4\"}")]
    public void WhatIsDamagedCountsAsAbsent_AndTheStoreStillWorks(string content)
    {
        disk.Write(Preferences.FileName, Encoding.Latin1.GetBytes(content));

        var preferences = Open();
        Assert.Equal((-1, -1), (preferences.GetInt("key", -1), preferences.GetLong("key", -1)));

        preferences.Set("key", 7);
        preferences.Save();
        Assert.Equal(7, Open().GetInt("key"));
    }

    [Fact]
    public void SavesWrittenOnAnotherThread_LandAsTheLastOfThem_AndAreOnTheDiskOnceFinished()
    {
        var queued = new List<Task>();
        var preferences = new Preferences(disk, log, work =>
        {
            // The task is kept but not started, so the test decides when a write happens.
            var task = new Task(work);
            queued.Add(task);
            return task;
        });

        preferences.Set("key", 1);
        preferences.Save();
        preferences.Set("key", 2);
        preferences.Save();
        // The second save joins the write that has not begun, so one task is enough and it stores
        // the latest value, 2. Until it runs, the disk holds nothing and the key reads as 0.
        Assert.Single(queued);
        Assert.Equal(0, Open().GetInt("key"));

        queued[0].Start();
        preferences.FinishWriting();
        Assert.Equal(2, Open().GetInt("key"));

        disk.FailsWrites = true;
        preferences.Set("key", 3);
        preferences.Save();
        queued[1].Start();
        // The failed write leaves the log alone; the error is reported by FinishWriting.
        Assert.Empty(log.Errors);
        preferences.FinishWriting();
        Assert.Single(log.Errors);
    }

    private Preferences Open() => new(disk, log);
}
