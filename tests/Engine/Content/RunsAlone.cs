namespace Tava.Tests.Engine;

/// <summary>Tests that run while no other test does, so that what the whole process does is their own doing.</summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
