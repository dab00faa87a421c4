namespace Quelt.Engine.Animation;

/// <summary>A named moment of a clip, with optional arguments.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Text = "", float Number = 0);
