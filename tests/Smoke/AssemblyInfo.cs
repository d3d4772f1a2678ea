using Xunit;

// Each smoke test runs the game in its own window; running them side by side shares one software renderer between
// several windows and makes the frame-rate measurement meaningless.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
