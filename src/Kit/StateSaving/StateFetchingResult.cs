/*
 * Names how a fetch ended; transports return these from reads and when classifying errors.
 */
namespace QVKit.StateSaving;

public enum StateFetchingResult
{
    FailedConnectivity = 0,
    UserDoesNotExist = 1,
    FetchedFewDocuments = 2,
    FetchedAllDocuments = 3,
    UserStateFetchFailed = 4,
    FullFetchFailed = 5,
    FetchingCancelled = 6,
    UserIdNotSet = 7,
    SystemUnavailable = 8,
    UpToDate = 9,
}
