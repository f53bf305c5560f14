// The game keeps its managers in static state, as a process would; tests run one at a time and every
// test starts a fresh run through its own host.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
