namespace Drovana.Engine;

/// <summary>
/// What the engine's hosts name the product they run by, as the app declares it: <paramref name="Name"/> titles the
/// window and the messages about a running instance, <paramref name="DataFolder"/> is the data directory's name under
/// the user's data home, <paramref name="Bundle"/> the identifier sent to the game's server and
/// <paramref name="StorePage"/> the product's page in the store (both until "server.json" says otherwise), and
/// <paramref name="ReferenceWidth"/> x <paramref name="ReferenceHeight"/> the size in pixels its start scene is laid
/// out for, at which the window first opens.
/// </summary>
public sealed record ProductIdentity(string Name, string DataFolder, string Bundle, string StorePage,
    int ReferenceWidth, int ReferenceHeight);
