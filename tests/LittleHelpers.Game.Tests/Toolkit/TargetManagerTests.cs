/*
 * Tests TargetManager against a six-character string in the preferences, where 1 marks an open
 * level and 0 a locked one. Panel stores the string, builds six locks and buttons and steps one
 * frame; Locked then reads the visible state back as one letter per level. The tests compare the
 * stored string with that picture, before and after LevelEndCheck.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class TargetManagerTests
{
    private const string Key = "kitchenLevels";
    private readonly ToolkitRig _rig = new();

    private TargetManager Panel(string? stored)
    {
        // A null leaves the key unset, which stands for a first visit. A given value must be
        // stored before the frame below, in which the panel takes up its state.
        if (stored is not null) _rig.Rt.Services.Prefs.SetString(Key, stored);
        var tm = _rig.Obj("Panel").AddComponent<TargetManager>();
        tm.levelMode = Key;
        tm.locks = new SceneObject[6];
        tm.btns = new SceneObject[6];
        for (int i = 0; i < 6; i++)
        {
            tm.locks[i] = _rig.Obj("Lock" + i);
            tm.btns[i] = _rig.Obj("Btn" + i);
        }
        // Both texts start in the opposite state to the one a fresh panel must show, so the check
        // proves they were switched.
        tm.texts = new[] { _rig.Obj("Pick", active: false), _rig.Obj("WellDone") };
        _rig.Rt.Step(ToolkitRig.Frame);
        return tm;
    }

    // 'o' open (no lock, button takes taps), 'L' locked (lock shown, button inert), '?' anything else.
    private static string Locked(TargetManager tm) =>
        string.Concat(tm.locks.Select((l, i) => (l.ActiveSelf, ToolkitRig.TakesInput(tm.btns[i])) switch
        {
            (false, true) => 'o',
            (true, false) => 'L',
            _ => '?',
        }));

    [Fact]
    public void A_fresh_store_opens_only_the_first_level()
    {
        var tm = Panel(null);
        Assert.Equal("100000", _rig.Rt.Services.Prefs.GetString(Key));
        Assert.Equal("oLLLLL", Locked(tm));
        Assert.True(tm.texts[0].ActiveSelf);
        Assert.False(tm.texts[1].ActiveSelf);
        Assert.True(_rig.Rt.Log.Contains("Dolock"));
        Assert.True(_rig.Rt.Log.Contains("100000"));
    }

    [Fact]
    public void Finishing_a_level_stores_the_next_and_unlocks_it_a_moment_later()
    {
        var tm = Panel("110000");
        Assert.Equal("ooLLLL", Locked(tm));
        tm.HidePop();
        Assert.False(ToolkitRig.TakesInput(tm.SceneObject));

        // The first 0 of 110000 is at index 2, so the store becomes 111000 at once. The locks
        // follow later: still unchanged after 0.25 seconds, updated by 0.35.
        tm.LevelEndCheck();
        Assert.Equal("111000", _rig.Rt.Services.Prefs.GetString(Key));
        Assert.True(_rig.Rt.Log.Contains("2"));
        Assert.True(tm.texts[1].ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(tm.SceneObject));
        _rig.Run(0.25f);
        Assert.Equal("ooLLLL", Locked(tm));
        _rig.Run(0.1f);
        Assert.Equal("oooLLL", Locked(tm));
    }

    [Fact]
    public void With_every_level_open_nothing_is_stored()
    {
        // There is no 0 left to turn into 1, so the string stays as it is and the logged number is
        // 6.
        var tm = Panel("111111");
        tm.LevelEndCheck();
        _rig.Run(0.4f);
        Assert.Equal("111111", _rig.Rt.Services.Prefs.GetString(Key));
        Assert.Equal("oooooo", Locked(tm));
        Assert.True(_rig.Rt.Log.Contains("6"));
    }
}
