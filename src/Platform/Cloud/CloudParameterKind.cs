/*
 * Tells which of a CloudParameter's three value properties holds its value.
 */
namespace Tangloom.Platform.Cloud;

public enum CloudParameterKind
{
    String,
    Long,
    Double,
}
