using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>
/// Stands in for an app store: no money moves, so it sells only against a backend on this machine.
/// The receipts that the game has not confirmed are kept in the file at <paramref name="path"/>, one a line.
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

        var session = new Session(path, config.BackendIsOnThisMachine, configuration.Products, listener);
        listener.OnInitialized(session);
        session.PresentUnconfirmed();
    }

    sealed class Session(string path, bool available, IReadOnlyList<StoreProduct> products, IStoreListener listener) : IStoreController
    {
        readonly List<StandInReceipt> unconfirmed = Read(path);

        public void InitiatePurchase(string productId)
        {
            if (!available)
                listener.OnPurchaseFailed(productId, PurchaseFailure.PurchasingUnavailable);
            else if (products.FirstOrDefault(product => product.Id == productId) is not { } product)
                listener.OnPurchaseFailed(productId, PurchaseFailure.ProductUnavailable);
            else if (unconfirmed.Exists(receipt => receipt.ProductId == productId))
                listener.OnPurchaseFailed(productId, PurchaseFailure.AlreadyPending);
            else
                new PurchaseSheet(product, () => Sell(productId), Cancelled).Show();

            void Cancelled() => listener.OnPurchaseFailed(productId, PurchaseFailure.Cancelled);
        }

        public void ConfirmPendingPurchase(string productId)
        {
            if (unconfirmed.RemoveAll(receipt => receipt.ProductId == productId) > 0)
                Save();
        }

        public void PresentUnconfirmed()
        {
            foreach (var receipt in available ? unconfirmed.ToArray() : [])
                listener.ProcessPurchase(receipt.ProductId, receipt.ToText());
        }

        static List<StandInReceipt> Read(string path) =>
            [.. (PrivateFile.Read(path) ?? "").Split('\n').Select(StandInReceipt.FromText).OfType<StandInReceipt>()];

        /// <summary>A purchase counts as paid only once its receipt is on the disk.</summary>
        void Sell(string productId)
        {
            var receipt = new StandInReceipt(productId, Guid.NewGuid());
            unconfirmed.Add(receipt);
            if (Save())
            {
                listener.ProcessPurchase(productId, receipt.ToText());
                return;
            }

            unconfirmed.Remove(receipt);
            listener.OnPurchaseFailed(productId, PurchaseFailure.Unknown);
        }

        bool Save() => PrivateFile.TryWrite(path, string.Join('\n', unconfirmed.Select(receipt => receipt.ToText())));
    }
}
