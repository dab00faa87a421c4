namespace Quelt.Bingo.UI;

/// <summary>What a button asks of the animation that answers its presses: play a state, speed, clip lengths.</summary>
public interface IStateAnimator
{
    float Speed { get; set; }

    int LayerCount { get; }

    void Play(string state, int layer = 0);

    /// <summary>Length of the clip playing on a layer; null when the layer plays nothing.</summary>
    float? CurrentClipLength(int layer);

    /// <summary>Length of the clip a layer is moving to; null when it is not in a transition.</summary>
    float? NextClipLength(int layer);
}
