namespace Velkaris.Game.Data;

/// <summary>One buff that a skill applies. Times are in seconds.</summary>
public struct BufferData
{
    public string? effect;
    public float duration;
    public float interval;
    public BufferType bufferType;
    public float minValue;
    public float maxValue;
}
