// Game tests share static state (the data folder, the save counter, single instances): run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
