namespace TavaFramework;

/// <summary>Why a connection ended, by the status codes of RFC 6455.</summary>
public enum CloseStatusCode : ushort
{
    Unknown = 65534,
    Normal = 1000,
    Away = 1001,
    ProtocolError = 1002,
    UnsupportedData = 1003,
    Undefined = 1004,
    NoStatus = 1005,
    Abnormal = 1006,
    InvalidData = 1007,
    PolicyViolation = 1008,
    TooBig = 1009,
    MandatoryExtension = 1010,
    ServerError = 1011,
    TlsHandshakeFailure = 1015,
}
