namespace Brightmoor.Engine;

public readonly struct Wait;
