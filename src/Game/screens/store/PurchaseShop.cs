using Emberband.Game.Core;

namespace Emberband.Game.Screens.Store;

/// <summary>Marks an object as part of the store's purchasing. It has no behaviour of its own.</summary>
public sealed class PurchaseShop : ComponentBase;
