namespace Marblefall.Game.Ads;

/// <summary>What the host may report about its advertising setup; kept for the host's sake, unused by the game.</summary>
public sealed class AdModel
{
    private bool m_IsLoad;
    private bool m_IsRedEnvelope;
    private bool m_IsChannel;
    private string m_SDKInfo = "";

    public bool IsLoad { get => m_IsLoad; set => m_IsLoad = value; }
    public bool IsRedEnvelope { get => m_IsRedEnvelope; set => m_IsRedEnvelope = value; }
    public bool IsChannel { get => m_IsChannel; set => m_IsChannel = value; }
    public string SDKInfo { get => m_SDKInfo; set => m_SDKInfo = value; }
}
