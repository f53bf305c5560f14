namespace Vesko.G;

/// <summary>Marks the bomb a plate carries.</summary>
public class Bomb : Component;
