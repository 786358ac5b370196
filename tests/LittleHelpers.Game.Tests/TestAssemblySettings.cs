// Scenes set the game's single instances (SettingsManager.Instance, Hand.instance, level managers'
// Instance) as they start, the way the game expects; two scenes loading at once in parallel test
// classes would take each other's. The whole project runs in a couple of seconds one class at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
