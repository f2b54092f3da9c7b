namespace Drovana.Game.Base;

/// <summary>The consent steps' storage keys. "AgreeBool" is a boolean (int 1 or 0).</summary>
public static class ConsentKeys
{
    /// <summary>Consent given to the terms of the consent panel.</summary>
    public const string AgreeBool = "AgreeBool";

    /// <summary>1 once the question scene has been answered either way; read by the start-up switch.</summary>
    public const string ResultGdpr = "result_gdpr";

    /// <summary>1 for yes, 0 for no: the consent flag for the mediation SDK's own start-up.</summary>
    public const string ResultGdprSdk = "result_gdpr_sdk";
}
