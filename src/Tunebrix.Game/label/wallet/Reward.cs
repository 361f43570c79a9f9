namespace Tunebrix.Game;

/// <summary>Royalties or passes that <see cref="Balances"/> owes the wallet. However often it is asked to, it pays once.</summary>
public sealed class Reward(int amount, bool isPasses, Action credit)
{
    const float ScatterTime = 0.5f;
    const int UsualIcons = 25;
    const int PickIcons = 5;
    const float PickScatterTime = 0.1f;

    public int Amount => amount;

    public bool IsPasses => isPasses;

    /// <summary>Has the wallet count it up now.</summary>
    public void StartTotalCountup()
    {
        if (Balances.Redeem(this))
            credit();
    }

    /// <summary>Flies icons from a world position to the wallet, which counts up when the first one arrives.</summary>
    public void Fly(Vector2 from, int icons = UsualIcons, float scatter = ScatterTime)
    {
        var (screens, wallet) = (UIManager.instance, UIManager.GetRoyaltiesDisplay());
        var burst = isPasses ? screens.passParticleSystem : screens.royaltiesParticleSystem;
        var target = isPasses ? wallet.passesObject : wallet.royaltiesObject;
        burst.Spawn(icons, from, target.WorldPosition, scatter, () =>
        {
            target.Punch();
            StartTotalCountup();
        });
    }

    /// <summary>The short flight from the figure that tells what a pick has won; there is none from a hidden one.</summary>
    public void FlyFrom(Node figure) => Fly(figure.WorldPosition, figure.ActiveInScene ? PickIcons : 0, PickScatterTime);
}
