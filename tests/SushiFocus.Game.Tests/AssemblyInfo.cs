// One game host runs at a time (the static facades read GameHost.Current), so tests run one by one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
