// The model shares static state (MyRandom, GameModel.main), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
