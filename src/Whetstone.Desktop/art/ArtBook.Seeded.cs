namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    /// <summary>A small deterministic generator, so a picture is the same every time it is painted.</summary>
    internal sealed class Seeded(int seed)
    {
        private uint state = (uint)seed * 2654435761u + 0x9E3779B9u;

        public float Next()
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }

        public float Range(float a, float b) => a + (b - a) * Next();
        public int Int(int n) => (int)(Next() * n) % n;
    }
}
