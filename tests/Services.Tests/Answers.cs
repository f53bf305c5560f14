using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests;

internal static class Answers
{
    /// <summary>The value of a task that the frames stepped so far must have completed.</summary>
    public static T Of<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}: {task.Exception?.InnerException?.Message}");
        return task.Result;
    }

    /// <summary>The failure of a task that the frames stepped so far must have ended with.</summary>
    public static FirebaseException FailureOf(Task task)
    {
        Assert.True(task.IsFaulted, $"The task is {task.Status}.");
        return Assert.IsType<FirebaseException>(task.Exception!.InnerException);
    }
}
