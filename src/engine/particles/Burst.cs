namespace Kavo.Engine;

/// <summary>Particles that are born all at once, so many seconds into each round of an emitter.</summary>
public readonly record struct Burst(int Count, float AtSeconds = 0);
