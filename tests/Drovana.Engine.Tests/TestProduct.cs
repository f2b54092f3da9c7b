namespace Drovana.Engine.Tests;

/// <summary>A product for the engine's tests, named apart from the game so that a test shows where a value comes from.</summary>
internal static class TestProduct
{
    public static readonly ProductIdentity Identity = new("Test Product", "test-product", "com.example.testproduct",
        "https://store.example.com/app/com.example.testproduct", 320, 240);
}
