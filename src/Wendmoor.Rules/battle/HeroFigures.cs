namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's five combat figures as the status rule computes them.</summary>
public readonly record struct HeroFigures(int MaxHP, int MaxMP, int Damage, int Defense, int Luck);
