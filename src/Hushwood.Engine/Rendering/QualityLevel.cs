namespace Hushwood.Engine.Rendering;

/// <summary>
/// What one graphics quality level draws: the share of the window the scene is drawn at, how
/// many point lights light one object, how much smaller than the scene bloom is blurred (0 for no
/// bloom), and which of the profile's dearer effects it keeps. See <see cref="QualityLevels"/>.
/// </summary>
public readonly record struct QualityLevel(float RenderScale, int LightsPerObject, int BloomDivisor, bool Antialiasing, bool Grain, bool ChromaticAberration, bool EyeAdaptation);
