namespace Tunebrix.Workbench;

/// <summary>The ways in which a soak round draws on its chance.</summary>
static class Dice
{
    extension(Random random)
    {
        public bool Chance(double odds) => random.NextDouble() < odds;

        public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weight)
        {
            var left = random.NextDouble() * choices.Sum(weight);
            return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
        }
    }

    /// <summary>Gives the same number in every process, which a string's own hash code does not.</summary>
    public static int Hash(string text) => (int)text.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);
}
