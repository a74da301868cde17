namespace Vardok.Client;

/// <summary>A seeded source of random numbers that counts its draws and can be wound to any of them.</summary>
public sealed class Random(int seed)
{
    private System.Random random = new(seed);
    private int count;

    public Random()
        : this(Environment.TickCount) { }

    /// <summary>Setting the seed starts a new sequence and leaves <see cref="Count"/> as it is.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new System.Random(seed);
        }
    }

    /// <summary>The number of draws so far. Setting it rewinds or fast-forwards the sequence.</summary>
    public int Count
    {
        get => count;
        set
        {
            if (value < count)
            {
                count = 0;
                random = new System.Random(seed);
            }

            while (count < value)
                Next();
        }
    }

    public int Next() => Draw().Next();

    public int Next(int maxValue) => Draw().Next(maxValue);

    public int Next(int minValue, int maxValue) => Draw().Next(minValue, maxValue);

    public float NextFloat() => (float)Draw().NextDouble();

    public float NextFloat(float minValue, float maxValue) => (maxValue - minValue) * NextFloat() + minValue;

    private System.Random Draw()
    {
        count++;
        return random;
    }
}
