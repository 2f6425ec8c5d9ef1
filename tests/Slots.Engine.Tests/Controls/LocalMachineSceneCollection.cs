namespace Game.Slots.Tests.Controls;

/// <summary>The whole machines run alone, as their wheels draw from one static for every machine in the process.</summary>
[CollectionDefinition(nameof(LocalMachineSceneTests), DisableParallelization = true)]
public sealed class LocalMachineSceneCollection;
