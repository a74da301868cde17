/*
 * Runs the success callback synchronously, whatever amount is passed in, so it must not be null.
 */
namespace Vardok.Client;

public static class ConsumeCheck
{
    public static void StoneCheck(int needStone, Action success) => success();

    public static void ResourceCheck(ResourceStruct resource, Transform popupParent, Action success) => success();
}
