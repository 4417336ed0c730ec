namespace Tangloom.Platform.Web;

public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: unreachable, timed out, refused address or a scheme that is not served.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status, or the file is not there.</summary>
    ProtocolError,

    /// <summary>An answer came but it is not a picture this platform reads.</summary>
    DataError,
}
