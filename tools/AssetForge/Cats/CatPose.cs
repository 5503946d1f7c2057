namespace CatBoutique.AssetForge.Cats;

/// <summary>The ways a cat is drawn: sitting facing us, sitting turned to the left, a kitten, curled up asleep.</summary>
public enum CatPose { Front, Side, Baby, Sleep }
