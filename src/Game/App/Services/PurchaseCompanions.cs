using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.App.Services;

// There are no in-app purchases: nothing is sold and nothing writes the "Noads" key, so the
// classes a store would fill stay empty.

/// <summary>The in-app purchase controller: sells nothing.</summary>
public class InAppPurchaseController : Component
{
}

/// <summary>The shop of in-app products: has none.</summary>
public class ShopIAP : Singleton<ShopIAP>
{
}

/// <summary>One in-app product: none exist.</summary>
public sealed class ProductIAP
{
}

/// <summary>The ids of the in-app products: none are defined.</summary>
public sealed class ProductDefine
{
}
