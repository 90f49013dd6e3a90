namespace Marvoli.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void ASeedReplaysItsRunExactly()
    {
        Assert.Equal(Outcome(seed: 2), Outcome(seed: 2));

        static string Outcome(int seed)
        {
            using var monkey = new Monkey(seed);
            monkey.Run(600);
            return $"{string.Join(", ", monkey.Trail)} {Convert.ToHexString(monkey.Game.Platform.Storage.Files[SaveFiles.Current])}";
        }
    }
}
