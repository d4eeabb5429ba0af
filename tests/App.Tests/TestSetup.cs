// The engine has one current runtime per process; tests build their own and must not interleave.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
