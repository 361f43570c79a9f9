using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>
/// Stands in for an app store: no money moves, so it sells only against a backend on this machine.
/// The receipts that the game has not confirmed are kept in the file at <paramref name="path"/>, one a line.
/// Each waits there for the player who bought it, whoever signs in meanwhile.
/// </summary>
sealed class StandInAppStore(string path, GameConfig config) : IAppStore
{
    public void Initialize(StoreConfiguration configuration, IStoreListener listener)
    {
        if (configuration.Products.Count == 0)
        {
            listener.OnInitializeFailed("There is nothing to sell.");
            return;
        }

        var session = new Session(path, config.BackendIsOnThisMachine, configuration, listener);
        listener.OnInitialized(session);
        session.PresentUnconfirmed();
    }

    sealed class Session(string path, bool available, StoreConfiguration configuration, IStoreListener listener) : IStoreController
    {
        public void InitiatePurchase(string productId)
        {
            if (!available)
                listener.OnPurchaseFailed(productId, PurchaseFailure.PurchasingUnavailable);
            else if (configuration.Products.FirstOrDefault(product => product.Id == productId) is not { } product)
                listener.OnPurchaseFailed(productId, PurchaseFailure.ProductUnavailable);
            else if (Pending(productId) is not null)
                listener.OnPurchaseFailed(productId, PurchaseFailure.AlreadyPending);
            else
                new PurchaseSheet(product, () => Sell(productId), Cancelled).Show();

            void Cancelled() => listener.OnPurchaseFailed(productId, PurchaseFailure.Cancelled);
        }

        public void ConfirmPendingPurchase(string productId)
        {
            if (Pending(productId) is { } confirmed)
                Save(Unconfirmed().Where(receipt => receipt != confirmed));
        }

        public void PresentUnconfirmed()
        {
            foreach (var receipt in available ? Unconfirmed().Where(IsBuyers) : [])
                listener.ProcessPurchase(receipt.ProductId, receipt.ToText());
        }

        /// <summary>A purchase counts as paid only once its receipt is on the disk.</summary>
        void Sell(string productId)
        {
            var receipt = new StandInReceipt(productId, configuration.BuyerId, Guid.NewGuid());
            if (Save(Unconfirmed().Append(receipt)))
                listener.ProcessPurchase(productId, receipt.ToText());
            else
                listener.OnPurchaseFailed(productId, PurchaseFailure.Unknown);
        }

        bool IsBuyers(StandInReceipt receipt) => receipt.BuyerId == configuration.BuyerId;

        StandInReceipt? Pending(string productId) =>
            Unconfirmed().FirstOrDefault(receipt => IsBuyers(receipt) && receipt.ProductId == productId);

        /// <summary>Read afresh each time, because the sheet of an earlier session may still add one.</summary>
        IEnumerable<StandInReceipt> Unconfirmed() =>
            (PrivateFile.Read(path) ?? "").Split('\n').Select(StandInReceipt.FromText).OfType<StandInReceipt>();

        bool Save(IEnumerable<StandInReceipt> receipts) =>
            PrivateFile.TryWrite(path, string.Join('\n', receipts.Select(receipt => receipt.ToText())));
    }
}
