/*
 * Starts the burst and a timed routine when a button asks for a level, then loads that scene; the
 * store link goes straight to the browser service and a refusal is only logged.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Ads;

namespace LittleHelpers.Game.Shell;

/// <summary>The home screen's buttons: a burst and a delayed scene change, and the rate link.</summary>
public class Home : Component
{
    public ParticleEffect? burstParticles;
    public LoadSceneControl? ld;

    protected override void Start() => GoogleAdMobController.Instance?.ShowBannerAd();

    public void LoadLevel(string Level)
    {
        burstParticles?.Play();
        StartRoutine(LoadAfter(Level));
    }

    /// <summary>
    /// The 1.5 second wait leaves the burst time on screen, since the load replaces the scene.
    /// </summary>
    private IEnumerator LoadAfter(string level)
    {
        yield return Wait.Seconds(1.5f);
        Runtime.LoadScene(level);
    }

    public void RateUs()
    {
        if (!Runtime.Services.Browser.Open(GameSettings.StorePageAddress))
            Log.Warning("Store page could not be opened: " + GameSettings.StorePageAddress);
    }
}
