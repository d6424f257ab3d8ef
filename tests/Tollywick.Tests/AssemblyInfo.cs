using Xunit;

// The game's single-instance components live in statics, as in the engine it was designed
// for, so two scenes must never run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
