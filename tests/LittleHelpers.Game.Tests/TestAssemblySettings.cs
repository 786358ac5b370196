// The game's single instances (a level manager's Instance, SettingsManager.Instance, Hand.instance) and
// its run values are kept per runtime, so test classes run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
