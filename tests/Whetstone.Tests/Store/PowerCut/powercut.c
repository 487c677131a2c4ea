/*
 * A disk that keeps only what was synced, for power-cut tests. Preloaded into a process
 * (LD_PRELOAD), it watches one folder (POWERCUT_DIR) and keeps, in another (POWERCUT_KEPT),
 * what a power cut would leave of it:
 *   - a file's data as it was at its last fsync or fdatasync ("ino-N", N its inode);
 *   - the folder's names as they were at its last fsync ("names": one "inode name" line each).
 * Whatever was written, made, renamed or removed after that is gone after a cut. The test then
 * builds the folder as the cut left it from these. Every sync of any file or folder is also logged
 * (POWERCUT_LOG) as "sync PATH", so a test can count the syncs an operation makes; the process
 * writes its own "mark TEXT" lines into the same log between operations.
 */
#define _GNU_SOURCE
#include <dirent.h>
#include <dlfcn.h>
#include <fcntl.h>
#include <limits.h>
#include <pthread.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/stat.h>
#include <unistd.h>

static char watched[PATH_MAX], kept[PATH_MAX], logfile[PATH_MAX];
static int active;
static pthread_mutex_t gate = PTHREAD_MUTEX_INITIALIZER;
static int (*real_fsync)(int);
static int (*real_fdatasync)(int);

static void copy_fd(int from, const char *to)
{
    char tmp[PATH_MAX + 8];
    snprintf(tmp, sizeof tmp, "%s.tmp", to);
    int out = open(tmp, O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC, 0600);
    if (out < 0) return;
    char buf[65536];
    off_t at = 0;
    ssize_t n;
    while ((n = pread(from, buf, sizeof buf, at)) > 0) {
        if (write(out, buf, (size_t)n) != n) break;
        at += n;
    }
    close(out);
    rename(tmp, to);
}

static void keep_file(int fd, ino_t ino)
{
    char to[PATH_MAX + 32];
    snprintf(to, sizeof to, "%s/ino-%llu", kept, (unsigned long long)ino);
    copy_fd(fd, to);
}

/* The folder's names as they are now; with "with_data", each file's data as well (the start state). */
static void keep_names(int with_data)
{
    char to[PATH_MAX + 16], tmp[PATH_MAX + 16];
    snprintf(to, sizeof to, "%s/names", kept);
    snprintf(tmp, sizeof tmp, "%s/names.tmp", kept);
    DIR *d = opendir(watched);
    if (!d) return;
    FILE *out = fopen(tmp, "w");
    if (!out) { closedir(d); return; }
    struct dirent *e;
    while ((e = readdir(d)) != NULL) {
        if (e->d_type != DT_REG) continue;
        fprintf(out, "%llu %s\n", (unsigned long long)e->d_ino, e->d_name);
        if (with_data) {
            char path[PATH_MAX * 2];
            snprintf(path, sizeof path, "%s/%s", watched, e->d_name);
            int fd = open(path, O_RDONLY | O_CLOEXEC);
            if (fd >= 0) { keep_file(fd, e->d_ino); close(fd); }
        }
    }
    fclose(out);
    closedir(d);
    rename(tmp, to);
}

static void log_line(const char *what, const char *path)
{
    if (!logfile[0]) return;
    int fd = open(logfile, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0600);
    if (fd < 0) return;
    char line[PATH_MAX + 32];
    int n = snprintf(line, sizeof line, "%s %s\n", what, path);
    if (n > 0) (void)!write(fd, line, (size_t)n);
    close(fd);
}

__attribute__((constructor)) static void start(void)
{
    real_fsync = (int (*)(int))dlsym(RTLD_NEXT, "fsync");
    real_fdatasync = (int (*)(int))dlsym(RTLD_NEXT, "fdatasync");
    const char *w = getenv("POWERCUT_DIR"), *k = getenv("POWERCUT_KEPT"), *l = getenv("POWERCUT_LOG");
    if (!w || !k || !realpath(w, watched)) return;
    snprintf(kept, sizeof kept, "%s", k);
    if (l) snprintf(logfile, sizeof logfile, "%s", l);
    mkdir(kept, 0700);
    /* The first process to run finds the folder as the disk holds it; later ones go on from what was kept. */
    char names[PATH_MAX + 16];
    snprintf(names, sizeof names, "%s/names", kept);
    if (access(names, F_OK) != 0) keep_names(1);
    active = 1;
}

static void synced(int fd)
{
    if (!active) return;
    char link[64], path[PATH_MAX];
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t n = readlink(link, path, sizeof path - 1);
    if (n <= 0) return;
    path[n] = 0;
    struct stat st;
    if (fstat(fd, &st) != 0) return;
    pthread_mutex_lock(&gate);
    if (S_ISDIR(st.st_mode) && strcmp(path, watched) == 0) {
        keep_names(0);
    } else if (S_ISREG(st.st_mode)) {
        char *slash = strrchr(path, '/');
        if (slash && (size_t)(slash - path) == strlen(watched) && strncmp(path, watched, (size_t)(slash - path)) == 0)
            keep_file(fd, st.st_ino);
    }
    log_line("sync", path);
    pthread_mutex_unlock(&gate);
}

int fsync(int fd)
{
    int r = real_fsync(fd);
    if (r == 0) synced(fd);
    return r;
}

int fdatasync(int fd)
{
    int r = real_fdatasync(fd);
    if (r == 0) synced(fd);
    return r;
}
