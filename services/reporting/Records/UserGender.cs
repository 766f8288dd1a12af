/*
 * Names the genders that UserInfo stores in a buffer as plain integers.
 */
namespace KVR;

public enum UserGender
{
    Unknow = 0,
    Male = 1,
    Female = 2,
    Other = 3,
}
