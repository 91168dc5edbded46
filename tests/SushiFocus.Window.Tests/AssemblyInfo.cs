// One window and one audio device exist at a time, so the tests run one by one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
